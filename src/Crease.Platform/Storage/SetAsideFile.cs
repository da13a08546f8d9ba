using System.Globalization;

namespace Crease.Platform.Storage;

/// <summary>
/// Keeps a file the store cannot use under a dated name beside it. Names are taken, never
/// overwritten: a second set-aside in the same second gets "-2", and so on.
/// </summary>
internal static class SetAsideFile
{
    private const int MaxNames = 1000;

    /// <summary>Moves (or copies) <paramref name="path"/> aside and returns the new name; throws when it cannot.</summary>
    public static string Keep(string path, DateTime now, bool copy)
    {
        var stem = path + ".corrupt-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var n = 1; n <= MaxNames; n++)
        {
            var candidate = n == 1 ? stem : stem + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(candidate) || Directory.Exists(candidate))
            {
                continue;
            }

            if (Directory.Exists(path))
            {
                Directory.Move(path, candidate);
            }
            else if (!copy)
            {
                // Never over another name: a name taken meanwhile fails the move rather than losing that file.
                File.Move(path, candidate, overwrite: false);
            }
            else
            {
                CopyWhole(path, candidate);
            }

            return candidate;
        }

        throw new IOException($"no free name to keep {path} aside under {stem}");
    }

    /// <summary>A copy cut short (a full disk) is removed, so only whole copies carry the name.</summary>
    private static void CopyWhole(string path, string candidate)
    {
        try
        {
            File.Copy(path, candidate, overwrite: false);
        }
        catch (IOException) when (File.Exists(candidate))
        {
            File.Delete(candidate);
            throw;
        }
    }
}
