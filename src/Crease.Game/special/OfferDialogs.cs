using Crease.Game.Core;
using Crease.Platform.Interface;
using Crease.Platform.Scenes;

namespace Crease.Game.Special;

/// <summary>The offer dialogs, one per child; each child's child 1 holds the play button and then the close button.</summary>
public sealed class OfferDialogs : Component
{
    public List<SceneObject> Dialogs = new();

    public void WireDialogs()
    {
        Dialogs = new List<SceneObject>();
        for (var k = 0; k < Owner.ChildCount; k++)
        {
            var dialog = Owner.GetChild(k);
            Dialogs.Add(dialog);
            var buttons = dialog.GetChild(1);
            buttons.GetChild(0).GetComponent<Button>()!.OnClick.AddListener(() => dialog.GetComponent<OfferDialog>()!.WatchAndPlay());
            buttons.GetChild(1).GetComponent<Button>()!.OnClick.AddListener(() => dialog.GetComponent<OfferDialog>()!.Close());
        }
    }

    protected override void Awake() => WireDialogs();
}
