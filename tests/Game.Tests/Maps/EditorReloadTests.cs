/*
 * Guards against memory leaks by loading the editor and the edited map in turn, keeping only a
 * weak reference to one building of each load. After a last switch to another scene and forced
 * collections, none of those references may still be alive. Load does the work of one round and
 * stays out of line, so its locals are gone when the collector runs.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Game.Content.Maps;
using Rubble.Game.Core;
using Rubble.Game.Maps;
using Rubble.Game.Tests.Content;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Maps;

/// <summary>Going between the editor and the edited map again and again must not keep the scenes before alive.</summary>
[Collection(LiveHeapCollection.Name)]
public sealed class EditorReloadTests
{
    [Fact]
    public void Editor_and_edited_map_loads_free_their_templates_and_buildings()
    {
        using var rig = new GameRig();
        var map = new Map("Round trip", 3);
        for (var i = 0; i < 3; i++) map.buildingPositions[i] = new BuildingPos(i, i * 2);
        GameFlowData.Instance.currentMapEditor = map;
        var earlier = new List<WeakReference>();
        // Even numbers load the editor and odd ones the edited map, six of each; the load numbers
        // in the failure message show which kind leaked.
        for (var load = 0; load < 12; load++) earlier.Add(Load(rig, load % 2 == 0));
        // Leaves the twelfth scene as well; otherwise its building would rightly still be in use.
        rig.Host.Scenes.LoadScene(0);
        rig.RunFrames(3);
        // An object with a finalizer is freed only by a collection after that finalizer has run,
        // so one pass is not enough.
        for (var i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        var kept = earlier.Count(w => w.IsAlive);
        Assert.True(kept == 0, $"{kept} of {earlier.Count} earlier editor scenes are still reachable: loads {string.Join(", ", earlier.Select((w, i) => (w, i)).Where(p => p.w.IsAlive).Select(p => p.i))}");
        }

    // In a method of its own, so no local of the test keeps the last scene's objects alive.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference Load(GameRig rig, bool editor)
    {
        rig.Host.Scenes.LoadScene(editor ? EditorScene.Name : EditedMapScene.Name);
        rig.RunFrames(3);
        // Confirms that all three buildings were built, since an empty scene would pass the leak
        // check without proving anything.
        Assert.Equal(3, editor ? MapEditorController.Instance.mapData.Count : GameController.Instance.m_aFracturedBuildings.Length);
        return new WeakReference(editor
            ? MapEditorController.Instance.editedBuildingInfos[0]
            : SceneObject.FindObjectOfType<FracturedObject>()!);
    }
}
