namespace Crease.Game.Languages;

/// <summary>
/// Every caption the player reads, in Chinese and in English, grouped by the screen that shows it
/// (docs/languages.md says how to add one). The Chinese is the game's own text and stays exactly
/// as it is; the English must fit the same label, which the caption-fit test measures with the
/// bundled font. Log lines, tracker events and stored values are no captions and never change
/// with the language.
/// </summary>
public static class Captions
{
    // Launcher splash (lancherUI) and home (UImain).
    public static readonly Caption GameTitle = new("Crease 折纸", "Crease");
    public static readonly Caption TapToStart = new("轻点任意处开始", "Tap to start");
    public static readonly Caption Play = new("开始游戏", "Play");

    // A home tile's light band holds about eight letters: the tiles' English is one size smaller,
    // all four alike, and two of them say in one word what their screens' titles say in more.
    public static readonly Caption SpecialLevelsTile = new("特殊关卡", "Specials", 36f);
    public static readonly Caption WorkshopTile = new("DIY", "Workshop", 36f);
    public static readonly Caption CollectionTile = new("收藏", "Collection", 36f);
    public static readonly Caption BackgroundsTile = new("背景", "Scenes", 36f);

    // The home screen's button and the subject-set panel (UISubjectSet).
    public static readonly Caption Themes = new("主题", "Themes");
    public static readonly Caption ThemesComing = new("新的折纸主题正在制作中。\n看一段视频，为上新加把劲！", "New themes are on the way.\nWatch a video to speed them up!");
    public static readonly Caption SpeedUpThemes = new("加速上新", "Speed it up");

    // The quit question (UIQuitDialog).
    public static readonly Caption QuitQuestion = new("退出游戏？", "Quit the game?");
    public static readonly Caption Quit = new("退出", "Quit");

    // Shared by several screens.
    public static readonly Caption Back = new("返回", "Back");
    public static readonly Caption Cancel = new("取消", "Cancel");
    public static readonly Caption Close = new("关闭", "Close");
    public static readonly Caption Claim = new("领取", "Claim");

    // The in-level HUD (MainUI): the plate over the sheet, the next-level button, sharing.
    public static readonly Caption LevelNumber = new("关卡 {0}", "Level {0}");
    public static readonly Caption SpecialLevel = new("特殊关卡", "Special level");
    public static readonly Caption NextLevel = new("下一关", "Next level");
    public static readonly Caption Share = new("分享", "Share");
    public static readonly Caption Shared = new("分享成功", "Shared!");

    // The collection (CollectionUI) and the background panel and popup (BGUI).
    public static readonly Caption Collection = new("收藏", "Collection");
    public static readonly Caption Backgrounds = new("背景", "Backgrounds");
    public static readonly Caption BackgroundsHint = new("过关解锁新背景，看视频即可领取", "Win levels to earn, watch a video to claim");
    public static readonly Caption TapOutsideToClose = new("点击空白处关闭", "Tap outside to close");
    public static readonly Caption NewBackground = new("新背景", "New background");
    public static readonly Caption ClaimBackground = new("看一段视频，领取这张新背景", "Watch a video to claim it");
    public static readonly Caption ClaimLater = new("稍后再领", "Claim later");

    // The settlement dialogs after a win (UISettleNotUnlock, UISettleUnlock).
    public static readonly Caption ClaimFiveTimes = new("5倍领取", "Claim x5");
    public static readonly Caption Continue = new("继续", "Continue");

    // The special levels: the picker (UISpecialLevel) and the three offers (UISpecialDialogs).
    public static readonly Caption SpecialLevels = new("特殊关卡", "Special levels");
    public static readonly Caption OfferStars = new("特殊关卡来啦", "A special level!");
    public static readonly Caption OfferEnvelope = new("一封关卡邀请", "You're invited!");
    public static readonly Caption OfferGift = new("神秘关卡礼物", "A mystery level");
    public static readonly Caption TakeItOn = new("去挑战", "Take it on");

    // The workshop: entry (UIStartDIY), editor (UIDIY), history (UIDIYHistory), completion (UIDiyAchieve).
    public static readonly Caption Workshop = new("DIY 工坊", "Workshop");
    public static readonly Caption WorkshopIntro = new("选一张纸，配一个图案，\n做出你自己的折纸。", "Pick a paper and a pattern\nto make a fold of your own.");
    public static readonly Caption StartCreating = new("开始创作", "Start creating");
    public static readonly Caption Paper = new("纸张", "Paper");
    public static readonly Caption Pattern = new("图案", "Pattern");
    public static readonly Caption Done = new("完成", "Done");
    public static readonly Caption MyCreations = new("我的作品", "My creations");
    public static readonly Caption AllDone = new("完成啦", "All done!");
    public static readonly Caption CreationSaved = new("你的作品已经收进历史，\n随时可以回来看看。", "Your creation is in your history.\nCome back and see it any time.");
    public static readonly Caption MakeAnother = new("再做一个", "Make another");
    public static readonly Caption BackHome = new("回到首页", "Back home");

    // The desktop host's simulated rewarded video (VideoAdPlayer).
    public static readonly Caption VideoTitle = new("视频广告", "Video ad");
    public static readonly Caption WatchToClaim = new("看完视频可领取", "Watch to the end to claim");

    // The home screen's coin offer (UICoinOffer) and the short notes (UIToast).
    public static readonly Caption CoinOfferTitle = new("看视频领金币", "Watch a video for coins");
    public static readonly Caption Watch = new("观看", "Watch");
    public static readonly Caption NoVideo = new("暂时没有视频", "No video right now");
    public static readonly Caption SavedTo = new("已保存到 {0}", "Saved to {0}");
    public static readonly Caption NotSaved = new("图片未能保存", "The picture could not be saved");

    // The note over every screen while the player's progress cannot be written (UISaveNotice).
    public static readonly Caption ProgressNotSaved = new("游戏暂时未能保存", "Progress is not being saved");

    // The settings panel (UISettings). The language's own name is shown in the language itself.
    public static readonly Caption Settings = new("设置", "Settings");
    public static readonly Caption Music = new("音乐", "Music");
    public static readonly Caption Sounds = new("音效", "Sounds");
    public static readonly Caption FullScreen = new("全屏", "Full screen");
    public static readonly Caption LanguageRow = new("语言", "Language");
    public static readonly Caption LanguageName = new("中文", "English");
    public static readonly Caption On = new("开", "On");
    public static readonly Caption Off = new("关", "Off");
}
