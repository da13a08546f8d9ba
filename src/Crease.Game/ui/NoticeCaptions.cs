namespace Crease.Game.Ui;

/// <summary>
/// The captions of the coin offer and of the short notes (toasts), kept together so they are
/// found and translated in one place. They are what the player reads; log lines stay elsewhere.
/// </summary>
public static class NoticeCaptions
{
    /// <summary>The coin offer's title; the amount is shown under it.</summary>
    public const string CoinOfferTitle = "看视频领金币";

    public const string CoinOfferWatch = "观看";

    public const string CoinOfferCancel = "取消";

    /// <summary>The note when the host has no rewarded video to show.</summary>
    public const string NoVideo = "暂时没有视频";

    /// <summary>Put before where a shared picture was saved.</summary>
    public const string SavedTo = "已保存到 ";

    /// <summary>The note when a shared picture could not be saved; the log says why.</summary>
    public const string NotSaved = "图片未能保存";
}
