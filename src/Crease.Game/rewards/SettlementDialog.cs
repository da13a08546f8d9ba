using Crease.Game.Core;
using System.Numerics;
using Crease.Game.Play;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Rewards;

/// <summary>
/// What both settlement dialogs share: the solved picture, the light turning behind it while the
/// dialog is shown, and lead-on buttons that take one press per opening.
/// </summary>
public abstract class SettlementDialog : GameComponent
{
    /// <summary>Side of the box the picture must stay inside: the art's 360 × 360 window less its soft edge.</summary>
    public const float IconFit = 330f;

    // One degree clockwise per fixed step.
    private static readonly Quaternion LightStep = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 180f);

    /// <summary>Shows the finished level picture.</summary>
    public Image Picture = null!;

    /// <summary>The light burst behind the picture.</summary>
    public Image Light = null!;

    /// <summary>The light is turning.</summary>
    public bool LightTurning;

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    /// <summary>The buttons that lead on; after the first press they ignore presses until the dialog opens again.</summary>
    protected abstract void SetButtonsInteractable(bool value);

    protected override void OnEnable()
    {
        ShowPicture();
        LightTurning = true;
        SetButtonsInteractable(true);
    }

    protected override void OnDisable() => LightTurning = false;

    protected override void FixedUpdate()
    {
        if (LightTurning)
        {
            Light.Transform.LocalRotation *= LightStep;
        }
    }

    /// <summary>
    /// The finished picture in colour, as the player has just revealed it. It keeps its native size,
    /// as the sprite gives it; pictures larger than the window are scaled down as an object, so its
    /// proportions and its size as data stay the sprite's.
    /// </summary>
    private void ShowPicture()
    {
        Picture.Sprite = ((PaperTemplate)Session.LevelController.Board.Level.Template).MainPaper.Picture;
        Picture.SetNativeSize();
        Picture.ScaleToFit(IconFit);
    }
}
