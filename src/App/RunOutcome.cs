using System.Globalization;
using Rubble.Engine.Fracture;
using Rubble.Engine.Timing;

namespace Rubble.App;

/// <summary>
/// One line that sums up what a run did to the city: chunks freed, loose and cleared, and a fingerprint of where
/// the loose ones lie. Two headless runs of one script print the same line.
/// </summary>
public static class RunOutcome
{
    public static string Describe(int frames)
    {
        var view = FractureView.Current;
        return string.Create(CultureInfo.InvariantCulture,
            $"Run outcome: {view.FreedTotal} chunks freed, {view.Loose.Count} loose, {view.ClearedTotal} cleared; debris fingerprint {Fingerprint(view.Loose):X16} ({frames} frames, {Time.GameTime:F2} s of game time).");
    }

    // FNV-1a over the exact bits: the runtime's own hash codes are seeded differently in every process.
    private static ulong Fingerprint(IReadOnlyList<FracturedChunk> loose)
    {
        var hash = 14695981039346656037UL;
        void Add(float value)
        {
            hash ^= BitConverter.SingleToUInt32Bits(value);
            hash *= 1099511628211UL;
        }
        foreach (var chunk in loose)
        {
            var t = chunk.Transform;
            var (p, q) = (t.Position, t.Rotation);
            Add(p.X); Add(p.Y); Add(p.Z);
            Add(q.X); Add(q.Y); Add(q.Z); Add(q.W);
        }
        return hash;
    }
}
