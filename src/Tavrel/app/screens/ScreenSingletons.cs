namespace Tavrel.Screens;

/// <summary>A full screen that exists once.</summary>
public abstract class ScreenSingleton<T>(Node mainObject) : IScreen(mainObject)
    where T : ScreenSingleton<T>
{
    /// <inheritdoc cref="ScreenSlot{T}.Instance"/>
    public static T Instance => ScreenSlot<T>.Instance;

    /// <inheritdoc cref="ScreenSlot{T}.Loaded"/>
    public static T? Loaded => ScreenSlot<T>.Loaded;

    protected override void OnCreated()
    {
        ScreenSlot<T>.Register((T)this);
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ScreenSlot<T>.Release((T)this);
    }
}

/// <summary>A popup that exists once.</summary>
public abstract class PopupScreenSingleton<T>(PopupFrame frame) : IPopupScreen(frame)
    where T : PopupScreenSingleton<T>
{
    /// <inheritdoc cref="ScreenSlot{T}.Instance"/>
    public static T Instance => ScreenSlot<T>.Instance;

    /// <inheritdoc cref="ScreenSlot{T}.Loaded"/>
    public static T? Loaded => ScreenSlot<T>.Loaded;

    protected override void OnCreated()
    {
        ScreenSlot<T>.Register((T)this);
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ScreenSlot<T>.Release((T)this);
    }
}

/// <summary>A full screen that the scene holds only as a <see cref="ScreenPlaceholder{T}"/> until it is first needed.</summary>
public abstract class IResourcesScreen<T>(Node mainObject) : ScreenSingleton<T>(mainObject)
    where T : IResourcesScreen<T>;

/// <summary>A popup that the scene holds only as a <see cref="ScreenPlaceholder{T}"/> until it is first needed.</summary>
public abstract class IResourcesPopupScreen<T>(PopupFrame frame) : PopupScreenSingleton<T>(frame)
    where T : IResourcesPopupScreen<T>;
