using System.Diagnostics;
using System.Globalization;

namespace Gloamreach.Benchmarks;

/// <summary>
/// The same crowd in Box2D, built from <c>crowd.cpp</c> on first use, so that ours is always printed beside a figure taken
/// on the same machine at the same time.
/// </summary>
public static class CrowdPeer
{
    public const string Needs = "the peer needs g++ and Box2D's headers (on Debian: apt-get install g++ libbox2d-dev)";

    /// <summary>A thousand discs stand comfortably in 23 m; a larger crowd gets as much room each.</summary>
    public static float Radius(int count) => 23 * MathF.Sqrt(MathF.Max(1, count / 1000f));

    /// <summary>The median and the 99th percentile of a bare step, in ms; null when the peer cannot be built.</summary>
    public static (double Median, double P99)? Step(int count, int warmUpSteps, int timedSteps)
    {
        if (Build() is not { } program)
            return null;

        var output = Run(program, $"{count} {Radius(count).ToString(CultureInfo.InvariantCulture)} {warmUpSteps} {timedSteps}");
        return output?.Split(' ') is [var median, var p99]
            ? (double.Parse(median, CultureInfo.InvariantCulture), double.Parse(p99, CultureInfo.InvariantCulture))
            : null;
    }

    static string? Build()
    {
        var source = Path.Combine(AppContext.BaseDirectory, "crowd.cpp");
        var program = Path.Combine(AppContext.BaseDirectory, "crowd-peer");
        if (File.Exists(program) && File.GetLastWriteTimeUtc(program) >= File.GetLastWriteTimeUtc(source))
            return program;

        return Run("g++", $"-O2 -o \"{program}\" \"{source}\" -lbox2d") is null ? null : program;
    }

    static string? Run(string program, string arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments)
            {
                RedirectStandardOutput = true, RedirectStandardError = true,
            })!;
            var output = process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? output.Trim() : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
