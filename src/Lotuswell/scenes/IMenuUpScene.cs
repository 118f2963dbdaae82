namespace Lotuswell.Scenes;

/// <summary>A scene whose close button first closes a menu it opened: the next close press only clears <see cref="MenuUp"/>.</summary>
public interface IMenuUpScene
{
    /// <summary>A menu opened from this scene is up.</summary>
    bool MenuUp { get; set; }
}
