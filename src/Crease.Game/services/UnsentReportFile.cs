using System.Text;
using Crease.Platform.Logging;
using Crease.Platform.Storage;

namespace Crease.Game.Services;

/// <summary>
/// The reports a run could not send, one request URL a line, kept in the data folder until the
/// next run sends them. Bounded both ways: at most <see cref="MaxReports"/> lines and
/// <see cref="MaxBytes"/> bytes are written or read; anything past that is dropped with one
/// warning. Written whole under a temporary name of its own and then moved over the file, so a
/// crash leaves the old list or the new one, never a part of either. Callers serialise writes.
/// </summary>
internal sealed class UnsentReportFile(string path, DebugLog log)
{
    public const string FileName = "unsent-reports.txt";

    public const int MaxReports = 256;

    public const int MaxBytes = 256 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private bool writeFailureLogged;

    public string Path { get; } = path;

    /// <summary>The kept reports, oldest first; none when there is no file or it cannot be read.</summary>
    public IReadOnlyList<string> Read()
    {
        var reports = new List<string>();
        var dropped = false;
        try
        {
            // A pipe or a device in its place shows no size, and opening a pipe would wait for a writer.
            var info = LinkedFile.Of(Path);
            if (!info.Exists || info.Length == 0)
            {
                return reports;
            }

            using var stream = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var buffer = new byte[(int)Math.Min(stream.Length, MaxBytes)];
            stream.ReadExactly(buffer);
            dropped = stream.Length > MaxBytes;
            var lines = Utf8.GetString(buffer).Split('\n');
            // A line cut by the size bound is not a whole report.
            var whole = dropped ? lines.Length - 1 : lines.Length;
            for (var i = 0; i < whole; i++)
            {
                var line = lines[i].TrimEnd('\r');
                if (line.Length == 0)
                {
                    continue;
                }

                if (reports.Count >= MaxReports || !Uri.IsWellFormedUriString(line, UriKind.Absolute))
                {
                    dropped = true;
                    continue;
                }

                reports.Add(line);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"the unsent reports in {Path} cannot be read ({e.Message}); they are not sent");
            return reports;
        }

        if (dropped)
        {
            log.Warning($"{Path} holds more than {MaxReports} reports or {MaxBytes} bytes, or lines that are not reports; only the first {reports.Count} are sent");
        }

        return reports;
    }

    /// <summary>Replaces the kept reports with <paramref name="reports"/> (oldest first); none removes the file.</summary>
    public void Write(IReadOnlyList<string> reports)
    {
        var text = Bounded(reports, out var dropped);
        var temporary = Path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            if (text.Length == 0)
            {
                File.Delete(Path);
            }
            else
            {
                File.WriteAllText(temporary, text, Utf8);
                File.Move(temporary, Path, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            // One line for a folder that refuses every write, not one for each report.
            if (!writeFailureLogged)
            {
                writeFailureLogged = true;
                log.Warning($"the unsent reports cannot be kept in {Path} ({e.Message})");
            }

            return;
        }

        writeFailureLogged = false;
        if (dropped > 0)
        {
            log.Warning($"{dropped} unsent reports past {MaxReports} reports or {MaxBytes} bytes are not kept");
        }
    }

    /// <summary>The newest reports that fit the bounds, oldest first, one a line.</summary>
    private static string Bounded(IReadOnlyList<string> reports, out int dropped)
    {
        var kept = 0;
        var bytes = 0;
        for (var i = reports.Count - 1; i >= 0 && kept < MaxReports; i--)
        {
            var size = Utf8.GetByteCount(reports[i]) + 1;
            if (bytes + size > MaxBytes)
            {
                break;
            }

            bytes += size;
            kept++;
        }

        dropped = reports.Count - kept;
        var text = new StringBuilder(bytes);
        for (var i = reports.Count - kept; i < reports.Count; i++)
        {
            text.Append(reports[i]).Append('\n');
        }

        return text.ToString();
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind under its unique name; the next write does not depend on it.
        }
    }
}
