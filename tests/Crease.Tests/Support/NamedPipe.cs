using System.Diagnostics;

namespace Crease.Tests.Support;

/// <summary>A named pipe (FIFO) made in place of a file: opening it for reading waits for a writer.</summary>
public static class NamedPipe
{
    public static void Make(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
