namespace Tavrel.Engine;

/// <summary>Marks a method that the container calls with its dependencies: base class first, then in declaration order.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute;

public interface IInstaller
{
    void InstallBindings(Container container);
}

/// <summary>A bound object with a step to run once every injection of its container is done.</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>A bound object with a step to run once every object of its container has been disposed.</summary>
public interface ILateDisposable
{
    void LateDispose();
}
