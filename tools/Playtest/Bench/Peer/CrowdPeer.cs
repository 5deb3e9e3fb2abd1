using System.Diagnostics;
using System.Globalization;

namespace Gloamreach.Playtest.Bench;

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

    /// <summary>
    /// Starts the peer warming up, to time its steps in turns with a measure of ours, so that both meet the same minutes of a
    /// shared machine; null when the peer cannot be built.
    /// </summary>
    public static Turns? StartTurns(int count, int warmUpSteps)
    {
        if (Build() is not { } program)
            return null;

        var arguments = $"{count} {Radius(count).ToString(CultureInfo.InvariantCulture)} {warmUpSteps}";
        return new Turns(Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true, RedirectStandardOutput = true,
        })!);
    }

    /// <summary>The peer between turns, waiting for the next.</summary>
    public sealed class Turns(Process process) : IDisposable
    {
        bool isReady, failed;

        /// <summary>Times that many more steps, and returns once they are done.</summary>
        public void Time(int steps)
        {
            try
            {
                if (!isReady)
                    isReady = process.StandardOutput.ReadLine() == "ready";
                process.StandardInput.WriteLine(steps);
                process.StandardInput.Flush();
                failed |= process.StandardOutput.ReadLine() != "ok";
            }
            catch (IOException)
            {
                failed = true;
            }
        }

        /// <summary>The median and the 99th percentile of every step timed, in ms; null if the peer stopped early.</summary>
        public (double Median, double P99)? Finish()
        {
            try
            {
                process.StandardInput.Close();
            }
            catch (IOException)
            {
                failed = true;
            }

            var output = process.StandardOutput.ReadToEnd().Trim().Split('\n')[^1];
            process.WaitForExit();
            return !failed && process.ExitCode == 0 && output.Split(' ') is [var median, var p99]
                ? (double.Parse(median, CultureInfo.InvariantCulture), double.Parse(p99, CultureInfo.InvariantCulture))
                : null;
        }

        public void Dispose()
        {
            if (!process.HasExited)
                process.Kill();
            process.Dispose();
        }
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
