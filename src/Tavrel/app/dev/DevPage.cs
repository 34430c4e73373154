namespace Tavrel.App;

/// <summary>A service that is nothing but a section of the developer panel.</summary>
public abstract class DevPage<T> : InjectedCreateSingleton<T>, IDisposable
    where T : DevPage<T>, new()
{
    private readonly DevSection _section;

    protected DevPage(EDevGroup group, string name) => _section = new DevSection(group, name, DrawDevGUIContent);

    public void Dispose() => _section.UnregisterDevGUI();

    protected abstract void DrawDevGUIContent();

    [Inject]
    private void Initialize(GUIDevController guiDevController) => _section.RegisterDevGUI(guiDevController);
}
