global using Variables = System.Collections.Generic.Dictionary<string, string?>;
using System.Diagnostics;

namespace Vellicot.Desktop.Tests;

/// <summary>A program started by a test, and killed when the test is done with it.</summary>
internal class ChildProcess : IDisposable
{
    private readonly Process process;
    private readonly Task<string> errors;

    /// <param name="variables">Changes to the environment; null removes a variable.</param>
    public ChildProcess(string program, string[] arguments, Variables? variables = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in variables ?? [])
            start.Environment[name] = value;
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>What it wrote to standard error; waits for its end.</summary>
    public string Errors => errors.Result;

    /// <summary>Runs a tool that must succeed, and returns its output.</summary>
    public static byte[] Run(string program, string[] arguments, Variables? variables = null)
    {
        using var tool = new ChildProcess(program, arguments, variables);
        using var output = new MemoryStream();
        var copying = tool.process.StandardOutput.BaseStream.CopyToAsync(output);
        if (tool.WaitForExit() != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {tool.Errors}");
        copying.Wait();
        return output.ToArray();
    }

    public string ReadLine() =>
        process.StandardOutput.ReadLineAsync().WaitAsync(Patience.Limit).Result ?? throw new EndOfStreamException(Errors);

    public int WaitForExit() =>
        process.WaitForExit(Patience.Limit) ? process.ExitCode : throw new TimeoutException($"{process.StartInfo.FileName} runs on.");

    /// <summary>Asks it to end, as the system does at log-out, and returns its exit code.</summary>
    public int Terminate()
    {
        if (!HasExited)
            Run("sh", ["-c", $"kill -TERM {Id}"]);
        return WaitForExit();
    }

    /// <summary>Ends it at once, as a crash or a pulled plug would, with no chance to tidy up.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
