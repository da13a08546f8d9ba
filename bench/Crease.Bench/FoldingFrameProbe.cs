using System.Diagnostics;
using System.Numerics;
using Crease.Desktop.Window;
using Crease.Game.Play;
using Crease.Platform;

namespace Crease.Bench;

/// <summary>
/// Keeps every piece of the level turning over a line (restarting when they come to rest) and
/// times each frame from the start of its update to the end of its drawing, with the bytes the
/// main thread allocated meanwhile. The first <see cref="WarmUpFrames"/> frames are not kept.
/// </summary>
public sealed class FoldingFrameProbe(int measuredFrames) : IFrameProbe
{
    public const int WarmUpFrames = 120;

    private readonly double[] microseconds = new double[measuredFrames];
    private readonly long[] allocated = new long[measuredFrames];
    private PaperPiece[] pieces = [];
    private bool back;
    private int frame;
    private long startTicks;
    private long startBytes;

    public int FramesNeeded => WarmUpFrames + measuredFrames;

    public void FrameStarting(Engine engine)
    {
        if (pieces.Length == 0 && engine.Scene.FindFirstComponent<LevelController>() is { View.Pieces.Count: > 0 } control)
        {
            // The level loads in the first frame's start steps, after this call.
            pieces = new PaperPiece[control.View.Pieces.Count];
            for (var i = 0; i < pieces.Length; i++)
            {
                pieces[i] = control.View.Pieces[i].GetComponent<PaperPiece>()!;
            }
        }

        if (pieces.Length > 0 && !pieces[0].IsFolding && !pieces[0].IsFoldingBack)
        {
            for (var i = 0; i < pieces.Length; i++)
            {
                if (back)
                {
                    pieces[i].FoldBack(Vector3.Zero, Vector3.UnitY, 8);
                }
                else
                {
                    pieces[i].Fold(Vector3.Zero, Vector3.UnitY, 11, 0);
                }
            }

            back = !back;
        }

        startBytes = GC.GetAllocatedBytesForCurrentThread();
        startTicks = Stopwatch.GetTimestamp();
    }

    public void FrameDrawn(Engine engine)
    {
        var ticks = Stopwatch.GetTimestamp() - startTicks;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        var kept = frame - WarmUpFrames;
        if (kept >= 0 && kept < microseconds.Length)
        {
            microseconds[kept] = ticks * 1e6 / Stopwatch.Frequency;
            allocated[kept] = bytes;
        }

        frame++;
    }

    /// <summary>Median and 99th percentile of the kept frames, and their allocation.</summary>
    public string Summary()
    {
        var sorted = (double[])microseconds.Clone();
        Array.Sort(sorted);
        var allocating = allocated.Count(b => b > 0);
        return $"frame (update + draw submission) over {sorted.Length} frames while {pieces.Length} pieces turn: " +
            $"median {Percentile(sorted, 0.5):0} µs, 99th percentile {Percentile(sorted, 0.99):0} µs, max {sorted[^1]:0} µs; " +
            $"allocated {allocated.Sum()} bytes in all, {allocated.Max()} at most in one frame, {allocating} frames allocating";
    }

    private static double Percentile(double[] sorted, double share) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];
}
