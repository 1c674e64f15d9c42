/*
 * Checks the deep copier on object graphs: shared references and cycles keep their shape, private
 * and inherited fields are copied, and read-only fields are not. The private nested types each
 * supply a case, such as two fields for one list, a derived class, mixed containers, or no default
 * constructor. DeepCopy is tested for new objects and DeepCopyTo for overwriting an existing one,
 * including the inputs they refuse.
 */
using System.Text.Json.Nodes;
using Vantor.Scripts.Utilities;

namespace Vantor.Tests.Savegame;

public sealed class DeepCopyTests
{
    private class Node
    {
        public string name = "";
        public Node? next;
        public List<int>? left;
        public List<int>? right;
        private int _secret;
        /// <summary>
        /// Read-only, so a copy keeps the empty list made by its own initializer.
        /// </summary>
        public readonly List<int> fixedList = [];

        public int Secret { get => _secret; set => _secret = value; }
    }

    /// <summary>
    /// Adds a private field below Node's, so a copy must collect fields from both levels.
    /// </summary>
    private sealed class DerivedNode : Node
    {
        private string _extra = "";

        public string Extra { get => _extra; set => _extra = value; }
    }

    private sealed class Holder
    {
        public object?[] items = [];
        /// <summary>
        /// The case-insensitive comparer is part of what has to survive copying.
        /// </summary>
        public Dictionary<string, object?> map = new(StringComparer.OrdinalIgnoreCase);
        public int[,] grid = new int[0, 0];
    }

    /// <summary>
    /// Its only constructor needs an argument, so the copier cannot create an instance.
    /// </summary>
    private sealed class NoDefaultConstructor(int value)
    {
        public int value = value;
    }

    [Fact]
    public void Two_fields_sharing_one_list_share_one_new_list()
    {
        var shared = new List<int> { 1, 2 };
        var copy = DeepCopyCompiled.DeepCopy(new Node { left = shared, right = shared })!;

        Assert.NotSame(shared, copy.left);
        // Copying each field separately would give equal contents but two lists, so only the
        // reference check catches it.
        Assert.Same(copy.left, copy.right);
        Assert.Equal([1, 2], copy.left!);
    }

    [Fact]
    public void Cycles_are_copied_as_cycles()
    {
        var a = new Node { name = "a" };
        var b = new Node { name = "b", next = a };
        a.next = b;

        var copy = DeepCopyCompiled.DeepCopy(a)!;

        Assert.NotSame(a, copy);
        Assert.Equal("b", copy.next!.name);
        // Following next twice must lead back to the copy, not to the source a; a copier that did
        // not track visited objects would never finish.
        Assert.Same(copy, copy.next.next);
    }

    [Fact]
    public void Private_state_of_the_type_and_its_bases_is_copied_and_read_only_fields_are_not()
    {
        var source = new DerivedNode { Secret = 9, Extra = "x" };
        source.fixedList.Add(5);

        // The static type is Node, so the cast succeeds only if the copy is made from the run-time
        // type.
        var copy = (DerivedNode)DeepCopyCompiled.DeepCopy<Node>(source)!;

        Assert.Equal(9, copy.Secret);
        Assert.Equal("x", copy.Extra);
        Assert.Empty(copy.fixedList);
    }

    [Fact]
    public void Arrays_maps_and_json_nodes_are_copied_deeply()
    {
        var inner = new Node { name = "inner" };
        var source = new Holder
        {
            items = [inner, inner, "text", 3],
            map = { ["Key"] = inner, ["tree"] = JsonNode.Parse("{\"a\":[1,2]}") },
            grid = new[,] { { 1, 2 }, { 3, 4 } },
        };

        var copy = DeepCopyCompiled.DeepCopy(source)!;

        Assert.NotSame(inner, copy.items[0]);
        // The same source node sits in two array slots and in the map, and must become one new
        // node in all three places.
        Assert.Same(copy.items[0], copy.items[1]);
        // Stored as "Key" and read as "key", which works only if the copied map kept its comparer.
        Assert.Same(copy.items[0], copy.map["key"]);
        Assert.Equal("text", copy.items[2]);
        Assert.Equal(4, copy.grid[1, 1]);
        var tree = (JsonNode)copy.map["tree"]!;
        Assert.NotSame(source.map["tree"], tree);
        Assert.Equal("{\"a\":[1,2]}", tree.ToJsonString());
    }

    [Fact]
    public void DeepCopyTo_overwrites_the_target_in_place()
    {
        var target = new Node { name = "old", left = [9] };
        // A second reference to the target, used to show that the object itself stays the same
        // one.
        var keep = target;

        DeepCopyCompiled.DeepCopyTo(new Node { name = "new", left = [1], Secret = 4 }, target);

        Assert.Same(keep, target);
        Assert.Equal("new", target.name);
        Assert.Equal([1], target.left!);
        Assert.Equal(4, target.Secret);
    }

    [Fact]
    public void DeepCopyTo_refuses_other_run_time_types_and_nulls_without_changing_anything()
    {
        var target = new Node { name = "kept" };

        // A DerivedNode passes as Node at compile time, so the mismatch is found only by comparing
        // run-time types.
        Assert.Throws<ArgumentException>(() => DeepCopyCompiled.DeepCopyTo<Node>(new DerivedNode { name = "x" }, target));
        Assert.Throws<ArgumentNullException>(() => DeepCopyCompiled.DeepCopyTo<Node>(null!, target));
        Assert.Throws<ArgumentNullException>(() => DeepCopyCompiled.DeepCopyTo(target, null!));
        // Checked after all three failures, so the refusals must come before the first field is
        // written.
        Assert.Equal("kept", target.name);
    }

    [Fact]
    public void Null_gives_null_and_a_type_without_default_constructor_fails()
    {
        // A null source is valid for DeepCopy, unlike for DeepCopyTo, which throws.
        Assert.Null(DeepCopyCompiled.DeepCopy<Node>(null));
        Assert.Throws<InvalidOperationException>(() => DeepCopyCompiled.DeepCopy(new NoDefaultConstructor(3)));
    }
}
