using Crease.Game.Core;
using System.Numerics;
using Crease.Game.Play;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;
using Crease.Platform.Tweens;

namespace Crease.Game.Rewards;

/// <summary>
/// The collection of solved pictures: one cell per normal level, silhouettes until won in the
/// first pass. The panel waits 12 units left of its place and slides in over the level.
/// </summary>
// Starts after the level controller, whose normal-level sequence the cells follow.
[ExecutionOrder(1)]
public sealed class CollectionUI : GameComponent
{
    /// <summary>How far left of its place the hidden panel waits, in world units.</summary>
    public const float HiddenOffset = 12f;

    public const float SlideSeconds = 0.3f;

    /// <summary>Side of the box a picture is fitted into inside a cell's window.</summary>
    public const float PictureBox = 212f;

    /// <summary>The cells; cell k is the k-th normal level, its child 1 the picture.</summary>
    public GridLayoutGroup Content = null!;

    /// <summary>One cell (child 0 the frame, child 1 the picture), kept inactive and copied per level.</summary>
    public SceneObject cellTemplate = null!;

    public Button btn_Back = null!;

    /// <summary>The panel's shown world position, recorded at start.</summary>
    public Vector3 defaultCollectionUIPosition;

    /// <summary>The silhouette tint of a picture not yet won.</summary>
    public readonly Color unlockColor = new(0f, 0f, 0f, 0.6f);

    /// <summary>The grid's cell size before the screen's layout factor.</summary>
    public readonly Vector2 defaultSpacing = new(283f, 294f);

    /// <summary>Scale of the cells for the screen's shape: 1 at 16:9 portrait, less on taller screens.</summary>
    public static float LayoutFactor(Vector2 screen) => screen.Y / screen.X * -0.45f + 1.8f;

    /// <summary>Slides the panel in; folding taps are ignored while it is open.</summary>
    public void OpenCollectionUI()
    {
        Session.LevelController.isOperational = false;
        Slide(defaultCollectionUIPosition, Ease.OutBack);
    }

    /// <summary>Slides the panel out and gives the level its taps back.</summary>
    public void OnBackButtonPressed()
    {
        Session.Navigation.CloseCollection();
        Slide(HiddenPosition, Ease.InBack);
        Session.LevelController.isOperational = true;
    }

    /// <summary>Reveals the picture of normal level <paramref name="childNum"/>; other values are ignored.</summary>
    public void GetCollection(int childNum)
    {
        var cells = Content.Owner;
        if (childNum < 0 || childNum >= cells.ChildCount)
        {
            return;
        }

        Picture(cells.GetChild(childNum)).Color = Color.White;
    }

    protected override void Awake() => btn_Back.OnClick.AddListener(OnBackButtonPressed);

    protected override void Start()
    {
        // The cells are made here rather than when the scene is built: which catalogue entries
        // are normal levels is known only once the special-level table is restored from the
        // player record and the level controller has listed the sequence. They must exist
        // before the silhouettes below are applied.
        BuildCells();

        defaultCollectionUIPosition = Transform.Position;
        Transform.Position = HiddenPosition;

        var cells = Content.Owner;
        if (Session.Record.Loop == 0)
        {
            for (var i = Session.Record.Level; i < cells.ChildCount; i++)
            {
                Picture(cells.GetChild(i)).Color = unlockColor;
            }
        }

        var factor = LayoutFactor(Engine.Camera.ScreenSize);
        Content.CellSize = defaultSpacing * factor;
        for (var i = 0; i < cells.ChildCount; i++)
        {
            cells.GetChild(i).Transform.LocalScale = new Vector3(factor);
        }
    }

    private Vector3 HiddenPosition => defaultCollectionUIPosition - new Vector3(HiddenOffset, 0f, 0f);

    private static Image Picture(SceneObject cell) => cell.GetChild(1).GetComponent<Image>()!;

    private void Slide(Vector3 goal, Ease ease)
    {
        // A press during the other slide takes over from where the panel is.
        Engine.Tweens.Kill(Transform);
        Engine.Tweens.Move(Transform, goal, SlideSeconds).SetEase(ease);
    }

    private void BuildCells()
    {
        var control = Session.LevelController;
        var cells = Content.Owner;
        for (var i = 0; i < control.allID.Count; i++)
        {
            var template = (PaperTemplate)control.paperData.data[control.allID[i]].paperTemplate;
            var cell = Scene.Instantiate(cellTemplate, cells);
            cell.Name = "Cell" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            cell.SetActive(true);
            var picture = Picture(cell);
            picture.Sprite = template.MainPaper.Picture;
            picture.RectTransform!.SizeDelta = Fitted(template.MainPaper.Picture);
        }
    }

    // The picture's own proportions, as large as fits the window.
    private static Vector2 Fitted(Sprite sprite)
    {
        var size = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
        return size * (PictureBox / MathF.Max(size.X, size.Y));
    }
}
