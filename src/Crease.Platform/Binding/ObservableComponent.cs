using System.Collections.Concurrent;
using System.ComponentModel;
using Component = Crease.Platform.Scenes.Component;

namespace Crease.Platform.Binding;

/// <summary>
/// A scene component that is also a bindable view model: it raises <see cref="PropertyChanged"/>
/// by property name. Components already take the single base class, so this joins the two roles.
/// </summary>
public abstract class ObservableComponent : Component, INotifyPropertyChanged
{
    // One event-args object per property name for the whole process, so a notification costs no allocation.
    private static readonly ConcurrentDictionary<string, PropertyChangedEventArgs> ArgsByName = new(StringComparer.Ordinal);

    public event PropertyChangedEventHandler? PropertyChanged;

    protected void OnPropertyChanged(string propertyName)
    {
        var handler = PropertyChanged;
        if (handler is null)
        {
            return;
        }

        handler(this, ArgsByName.GetOrAdd(propertyName, static name => new PropertyChangedEventArgs(name)));
    }

    /// <summary>A copied component starts without the original's subscribers.</summary>
    protected override void OnCloned() => PropertyChanged = null;
}
