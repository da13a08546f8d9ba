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
/// first pass. The panel waits 12 units left of its place and slides in over the level. The wheel
/// scrolls the cells wherever the pointer is on the screen, on the panel's frame and title too.
/// </summary>
// Starts after the level controller, whose normal-level sequence the cells follow.
[ExecutionOrder(1)]
public sealed class CollectionScreen : GameComponent, IScrollHandler
{
    /// <summary>How far left of its place the hidden panel waits, in world units.</summary>
    public const float HiddenOffset = 12f;

    public const float SlideSeconds = 0.3f;

    /// <summary>Side of the box a picture is fitted into inside a cell's window.</summary>
    public const float PictureBox = 212f;

    /// <summary>The cells; cell k is the k-th normal level, its child 1 the picture.</summary>
    public GridLayoutGroup Cells = null!;

    /// <summary>One cell (child 0 the frame, child 1 the picture), kept inactive and copied per level.</summary>
    public SceneObject CellTemplate = null!;

    public Button BackButton = null!;

    /// <summary>The scroll view the cells move in.</summary>
    public ScrollRect List = null!;

    /// <summary>The panel's shown world position, recorded at start.</summary>
    public Vector3 ShownPosition;

    /// <summary>The silhouette tint of a picture not yet won.</summary>
    public readonly Color SilhouetteTint = new(0f, 0f, 0f, 0.6f);

    /// <summary>The grid's cell size before the screen's layout factor.</summary>
    public readonly Vector2 BaseCellSize = new(283f, 294f);

    // The cells' scale falls by this much per unit of height over width, from this at a square screen.
    private const float ScalePerAspect = -0.45f;
    private const float ScaleAtSquare = 1.8f;

    /// <summary>Scale of the cells for the screen's shape: 1 at 16:9 portrait, less on taller screens.</summary>
    public static float LayoutFactor(Vector2 screen) => screen.Y / screen.X * ScalePerAspect + ScaleAtSquare;

    /// <summary>Open, or sliding in: from <see cref="Open"/> until <see cref="Close"/>.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>
    /// Slides the panel in over the menu backdrop, which covers the HUD and the level whole (a
    /// stale caption or the HUD's buttons never show round the panel); folding taps are ignored
    /// while it is open.
    /// </summary>
    public void Open()
    {
        IsOpen = true;
        Session.Navigation.ShowBackdrop();
        Session.LevelController.AcceptsTaps = false;
        Slide(ShownPosition, Ease.OutBack);
    }

    /// <summary>Slides the panel out, over the backdrop until it is gone, and gives the level its taps back.</summary>
    public void Close()
    {
        IsOpen = false;
        Session.Navigation.CloseCollection();
        Slide(HiddenPosition, Ease.InBack).OnComplete(Session.Navigation.UncoverLevel);
        Session.LevelController.AcceptsTaps = true;
    }

    /// <summary>Reveals the picture of normal level <paramref name="level"/>; other values are ignored.</summary>
    public void Reveal(int level)
    {
        var cells = Cells.Owner;
        if (level < 0 || level >= cells.ChildCount)
        {
            return;
        }

        Picture(cells.GetChild(level)).Color = Color.White;
    }

    /// <summary>The wheel over the screen beside the cells (over them the scroll view takes it itself).</summary>
    public void OnScroll(PointerEventData eventData) => List.OnScroll(eventData);

    protected override void Awake() => BackButton.OnClick.AddListener(Close);

    protected override void Start()
    {
        // The cells are made here rather than when the scene is built: which catalogue entries
        // are normal levels is known only once the special-level table is restored from the
        // player record and the level controller has listed the sequence. They must exist
        // before the silhouettes below are applied.
        BuildCells();

        ShownPosition = Transform.Position;
        Transform.Position = HiddenPosition;

        var cells = Cells.Owner;
        if (Session.Record.Loop == 0)
        {
            for (var i = Session.Record.Level; i < cells.ChildCount; i++)
            {
                Picture(cells.GetChild(i)).Color = SilhouetteTint;
            }
        }

        var factor = LayoutFactor(Engine.Camera.ScreenSize);
        Cells.CellSize = BaseCellSize * factor;
        for (var i = 0; i < cells.ChildCount; i++)
        {
            cells.GetChild(i).Transform.LocalScale = new Vector3(factor);
        }
    }

    private Vector3 HiddenPosition => ShownPosition - new Vector3(HiddenOffset, 0f, 0f);

    private static Image Picture(SceneObject cell) => cell.GetChild(1).GetComponent<Image>()!;

    private Tween Slide(Vector3 goal, Ease ease)
    {
        // A press during the other slide takes over from where the panel is.
        Engine.Tweens.Kill(Transform);
        return Engine.Tweens.Move(Transform, goal, SlideSeconds).SetEase(ease);
    }

    private void BuildCells()
    {
        var control = Session.LevelController;
        var cells = Cells.Owner;
        for (var i = 0; i < control.NormalLevels.Count; i++)
        {
            var template = (PaperTemplate)control.Catalogue.Levels[control.NormalLevels[i]].Template;
            var cell = Scene.Instantiate(CellTemplate, cells);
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
