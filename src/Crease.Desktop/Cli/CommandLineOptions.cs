using System.Globalization;
using Crease.Game.Languages;
using Crease.Game.Services;

namespace Crease.Desktop.Cli;

/// <summary>The parsed command line; <see cref="Parse"/> reports the first problem it finds.</summary>
public sealed class CommandLineOptions
{
    public const string Usage =
        "usage: crease [--headless] [--data-dir DIR] [--content DIR] [--script FILE|-] " +
        "[--host detached|desktop] [--seed N] [--frames N] [--screenshot FILE] [--language zh|en]";

    public bool Headless { get; private set; }

    public string? DataDir { get; private set; }

    public string? ContentDir { get; private set; }

    /// <summary>Script file, or "-" for standard input.</summary>
    public string? ScriptPath { get; private set; }

    public HostKind Host { get; private set; } = HostKind.Desktop;

    public int? Seed { get; private set; }

    public int? Frames { get; private set; }

    /// <summary>The captions' language for this run, stored as the player's choice; null keeps the stored one.</summary>
    public Language? Language { get; private set; }

    /// <summary>PNG file for the last drawn frame of the game view, written as the window run ends.</summary>
    public string? ScreenshotPath { get; private set; }

    public static CommandLineOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new CommandLineOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];

            // A value that is itself an option means the value was left out: `--data-dir --frames 1`
            // must not make a folder named "--frames". Such a file is still reached as ./--name.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return args[++i];
                }

                return null;
            }

            switch (arg)
            {
                case "--headless":
                    options.Headless = true;
                    break;
                case "--data-dir":
                    options.DataDir = NotEmpty(Value()) ?? Missing(arg, ref error);
                    break;
                case "--content":
                    options.ContentDir = NotEmpty(Value()) ?? Missing(arg, ref error);
                    break;
                case "--script":
                    options.ScriptPath = NotEmpty(Value()) ?? Missing(arg, ref error);
                    break;
                case "--host":
                    var name = Value();
                    if (name is not null && HostKindNames.TryParse(name, out var host))
                    {
                        options.Host = host;
                    }
                    else
                    {
                        error ??= $"--host takes detached or desktop, not '{name}'";
                    }

                    break;
                case "--seed":
                    options.Seed = Integer(arg, Value(), int.MinValue, ref error);
                    break;
                case "--frames":
                    options.Frames = Integer(arg, Value(), 0, ref error);
                    break;
                case "--language":
                    var code = Value();
                    if (code is not null && LanguageNames.TryParse(code, out var language))
                    {
                        options.Language = language;
                    }
                    else
                    {
                        error ??= $"--language takes zh or en, not '{code}'";
                    }

                    break;
                case "--screenshot":
                    options.ScreenshotPath = NotEmpty(Value()) ?? Missing(arg, ref error);
                    break;
                default:
                    error ??= $"unknown argument '{arg}'";
                    break;
            }

            if (error is not null)
            {
                return options;
            }
        }

        if (options.Headless && options.ScreenshotPath is not null)
        {
            // A headless run draws nothing, so there is no frame to write.
            error = "--screenshot needs the window; it cannot be used with --headless";
        }

        return options;
    }

    private static string? NotEmpty(string? value) => value is { Length: > 0 } ? value : null;

    /// <summary>
    /// Returns null so that it can stand to the right of ??, setting the error and leaving the
    /// option null in one expression.
    /// </summary>
    private static string? Missing(string flag, ref string? error)
    {
        error ??= $"{flag} needs a value";
        return null;
    }

    private static int? Integer(string flag, string? text, int minimum, ref string? error)
    {
        // Only digits with an optional leading sign pass, whatever the machine's culture: "-5"
        // parses, while "1,000", " 5" and "3000000000", which overflows int, fall through to the
        // error.
        if (text is not null && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= minimum)
        {
            return value;
        }

        error ??= minimum == 0 ? $"{flag} takes a whole number of 0 or more" : $"{flag} takes a whole number";
        return null;
    }
}
