using Crease.Game.Core;
using Crease.Platform.Scenes;

namespace Crease.Game.Ui;

/// <summary>
/// A small, quiet note at the top edge while the player's progress cannot be written; it takes no
/// pointer and goes away by itself once a write works again. Its own object stays active so it can
/// follow the saver; only the plate is shown and hidden.
/// </summary>
public sealed class SaveNotice : GameComponent
{
    /// <summary>The note's plate and words, shown only while saving fails.</summary>
    public SceneObject Plate = null!;

    protected override void Awake() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        var failing = Session.Saver.Failing;
        if (Plate.ActiveSelf != failing)
        {
            Plate.SetActive(failing);
        }
    }
}
