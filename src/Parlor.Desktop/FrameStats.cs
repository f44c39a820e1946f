using System.Diagnostics;
using System.Globalization;

namespace Parlor.Desktop;

/// <summary>Frame and work times of a run, summarised as one line of JSON at exit.</summary>
public sealed class FrameStats
{
    private readonly List<double> frameMs = new();
    private readonly List<double> workMs = new();

    /// <summary>Frames before this index are warm-up (JIT, first uploads) and are left out of the steady figures.</summary>
    public const int WarmUpFrames = 300;

    public double FirstFrameMs { get; set; } = -1;

    /// <summary>Peak memory at the end of the warm-up, so growth over a long run shows apart from the start-up peak.</summary>
    public double WarmUpPeakMb { get; private set; } = -1;

    public void Add(double frame, double work)
    {
        frameMs.Add(frame);
        workMs.Add(work);
        if (workMs.Count == WarmUpFrames) WarmUpPeakMb = PeakMb();
    }

    private static double PeakMb()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    public int Frames => workMs.Count;

    public IEnumerable<(int Frame, double Ms)> Slowest(int n) =>
        workMs.Select((w, i) => (i, w)).OrderByDescending(x => x.w).Take(n);

    public string ToJson()
    {
        var peak = PeakMb();
        // The first frame has no frame before it, so frame intervals start from the second.
        var frames = frameMs.Skip(1).ToList();
        var steadyFrames = frameMs.Skip(WarmUpFrames).ToList();
        var steadyWork = workMs.Skip(WarmUpFrames).ToList();
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"frames\":{Frames},\"frame_ms\":{Summary(frames)},\"work_ms\":{Summary(workMs)},\"steady_frames\":{steadyWork.Count},\"steady_frame_ms\":{Summary(steadyFrames)},\"steady_work_ms\":{Summary(steadyWork)},\"peak_mb\":{peak:0.0},\"warmup_peak_mb\":{WarmUpPeakMb:0.0},\"first_frame_ms\":{FirstFrameMs:0.0}}}");
    }

    private static string Summary(List<double> values)
    {
        if (values.Count == 0) return "{\"mean\":0,\"p99\":0,\"max\":0}";
        var sorted = values.OrderBy(v => v).ToList();
        double p99 = sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(sorted.Count * 0.99) - 1)];
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"mean\":{values.Average():0.000},\"p99\":{p99:0.000},\"max\":{sorted[^1]:0.000}}}");
    }
}
