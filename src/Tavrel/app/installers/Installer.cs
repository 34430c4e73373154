using System.Runtime.CompilerServices;

namespace Tavrel.App;

/// <summary>Fills a container. The order of the bindings is the order of injection, and so of every subscription.</summary>
public abstract class Installer : IInstaller
{
    public void InstallBindings(Container container)
    {
        LogStep();
        Install(container);
    }

    protected abstract void Install(Container container);

    protected void LogStep([CallerMemberName] string step = "") => Log.Info($"{GetType().Name} -> {step}");
}
