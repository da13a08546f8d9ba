using Crease.Game.Core;
using Crease.Game.Languages;
using System.Collections;
using System.Globalization;
using Crease.Game.Play;
using Crease.Game.Rewards;
using Crease.Game.Special;
using Crease.Platform.Interface;
using Crease.Platform.Scenes;
using Crease.Platform.Sequences;

namespace Crease.Game.Ui;

/// <summary>The home screen: the coin balance and the entries to play and to every other screen.</summary>
public sealed class HomeScreen : GameComponent
{
    /// <summary>Seconds the reloaded level waits behind the panel before play starts.</summary>
    public const float StartDelay = 0.1f;

    public Button btn_StartGame = null!;
    public Button btn_SpecialLevel = null!;
    public Button btn_SubjectSet = null!;
    public Button btn_DIY = null!;
    public Button btn_Achievement = null!;
    public Button btn_BgUnlock = null!;
    public Button btn_Setting = null!;
    public Button btn_Addmoney = null!;

    /// <summary>The back arrow: asks whether to quit, as Esc does.</summary>
    public Button btn_Back = null!;

    public Text CoinsText = null!;

    /// <summary>Asks whether to quit; Esc and the back arrow open it.</summary>
    public QuitDialog QuitDialog = null!;

    /// <summary>Coins for a rewarded video; the + beside the balance opens it.</summary>
    public CoinOfferDialog CoinOffer = null!;

    // A start already on its way: further presses before the panel hides are ignored.
    private bool starting;

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    public void StartGame()
    {
        if (starting)
        {
            return;
        }

        Log.Info("按下了开始");
        GameStartReport.Report(Session, Time.RealTimeSinceStartup);

        StartSequence(StartBehindPanel());
    }

    /// <summary>Reloads the level behind the still visible panel, then marks the game as playing and hides the panel.</summary>
    public IEnumerator StartBehindPanel()
    {
        starting = true;
        Session.Navigation.ReplayLevel();
        yield return new WaitSeconds(StartDelay);
        Session.LevelController.IsPlaying = true;
        starting = false;
        Session.Navigation.CloseHome();
    }

    /// <summary>Esc or the back arrow: asks whether to quit, unless play is already starting behind the panel.</summary>
    public void AskToQuit()
    {
        if (!starting)
        {
            QuitDialog.Show();
        }
    }

    public void OpenPicker()
    {
        Log.Info("打开特殊关卡选择界面");
        Session.Navigation.OpenPicker();
    }

    public void OpenSubjectSet() => Session.Navigation.OpenSubjectSet();

    public void OpenWorkshop()
    {
        Log.Info("打开DIY界面");
        Session.Navigation.OpenWorkshop();
    }

    public void OpenCollection()
    {
        Session.Navigation.OpenCollection();
        Log.Info("打开成就界面");
    }

    public void OpenBackgrounds()
    {
        Log.Info("打开背景解锁界面");
        Session.Navigation.OpenBackgrounds();
    }

    public void OpenSettings() => Session.Screens.Settings.Open();

    /// <summary>The + beside the balance: offers coins for a video, or says that no video can be shown.</summary>
    public void Addmoney()
    {
        Log.Info("添加金币");
        if (starting)
        {
            return;
        }

        if (Session.Host.HasVideoAd)
        {
            CoinOffer.Show();
        }
        else
        {
            Session.Screens.Toast.Show(Captions.NoVideo);
        }
    }

    /// <summary>Writes the balance into the label; also after coins are paid while the screen stays up.</summary>
    public void ShowCoins() => CoinsText.Value = Session.Record.Coins.ToString(CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        btn_StartGame.OnClick.AddListener(StartGame);
        btn_SpecialLevel.OnClick.AddListener(OpenPicker);
        btn_SubjectSet.OnClick.AddListener(OpenSubjectSet);
        btn_DIY.OnClick.AddListener(OpenWorkshop);
        btn_Achievement.OnClick.AddListener(OpenCollection);
        btn_BgUnlock.OnClick.AddListener(OpenBackgrounds);
        btn_Setting.OnClick.AddListener(OpenSettings);
        btn_Addmoney.OnClick.AddListener(Addmoney);
        btn_Back.OnClick.AddListener(AskToQuit);
    }

    protected override void OnEnable() => ShowCoins();

    protected override void Start()
    {
        Session.Special.StartedFromPicker = false;
        ShowCoins();
        Log.Info("初始金币为：" + Session.Record.Coins.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnDisable() => starting = false;
}
