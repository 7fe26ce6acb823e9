using System.Diagnostics;
using System.Reflection;
using Xunit;

namespace Quorix.Desktop.Tests;

public sealed record RunResult(int ExitCode, string Stdout, string Stderr)
{
    public string[] StderrLines => Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public override string ToString() => $"exit {ExitCode}\n--- stdout ---\n{Stdout}\n--- stderr ---\n{Stderr}";
}

/// <summary>Starts the built game as its own process, with or without a window, and collects what it printed.</summary>
public static class DesktopProcess
{
    // Only a guard against a hung game: a healthy run takes seconds, two autoplayed games about a
    // minute, longer while the other test suites keep every core busy.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    /// <summary>The folder of the built Quorix.Desktop.dll and its bundled assets.</summary>
    public static string OutputFolder { get; } = Metadata("DesktopOutput");

    /// <summary>The executable's project file, for building it as a player gets it.</summary>
    public static string ProjectFile { get; } = Metadata("DesktopProject");

    static string Metadata(string key) => typeof(DesktopProcess).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value!;

    /// <summary>Runs the game where no window is expected to open (option and start-up errors).</summary>
    public static RunResult Run(string[] args, string? dll = null, string? workingDirectory = null) =>
        Start(Dotnet(), [Dll(dll), .. args], workingDirectory, null);

    /// <summary>Runs the game with a display: the current one, else a private Xvfb server.</summary>
    public static RunResult RunWindowed(params string[] args) => RunProgramWindowed(Dotnet(), [Dll(null), .. args]);

    /// <summary>Runs any program to its end with a display, as <see cref="RunWindowed"/> does the game.</summary>
    public static RunResult RunProgramWindowed(string program, string[] args, string? workingDirectory = null)
    {
        if (Display.HasDisplay)
            return Start(program, args, workingDirectory, null);
        using var server = new XServer();
        return Start(program, args, workingDirectory, server.Display);
    }

    /// <summary>Runs a program that needs no display, such as dotnet publish, to its end.</summary>
    public static RunResult RunProgram(string program, string[] args) => Start(program, args, null, null);

    /// <summary>How long a start may take, up to the first frame, on a machine whose cores the other suites keep busy.</summary>
    public static readonly TimeSpan StartPatience = TimeSpan.FromMinutes(1);

    public static string DllPath => Path.Combine(OutputFolder, "Quorix.Desktop.dll");

    static string Dll(string? dll) => dll ?? DllPath;

    public static string Dotnet() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    static RunResult Start(string program, string[] args, string? workingDirectory, string? display)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            WorkingDirectory = workingDirectory ?? Environment.CurrentDirectory,
        };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment.Remove("QUORIX_TIMING");
        if (display != null)
            start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{program} {string.Join(' ', args)} did not exit within {Patience.TotalMinutes} minutes");
        }
        process.WaitForExit();
        return new RunResult(process.ExitCode, stdout.Result, stderr.Result);
    }
}
