namespace Crease.Game.Services;

/// <summary>One report's request text, and whether it was kept from an earlier run.</summary>
/// <remarks>A class, not a record: two reports with the same text are still two reports.</remarks>
internal sealed class PendingReport(string text, bool carriedOver)
{
    public string Text { get; } = text;

    public bool CarriedOver { get; } = carriedOver;
}
