using System.Runtime.CompilerServices;
using Tavrel.Sdks.Backend;

namespace Tavrel.Backend;

/// <summary>A group of backend requests. Each is logged under the wrapper's class and the operation that sent it.</summary>
public abstract class BasePlayFabWrapper(PlayFabController playFabController)
{
    protected readonly PlayFabController _playFabController = playFabController;

    /// <summary>Calls back with the answer, or with null after a failure.</summary>
    protected virtual void Fetch<T>(BackendRequest<T> request, Action<T?> callback, [CallerMemberName] string method = "")
        where T : class => _playFabController.Send(request, callback, GetType().Name, method);

    /// <summary>Calls back with whether the request succeeded.</summary>
    protected void Send<T>(BackendRequest<T> request, Action<bool>? callback, [CallerMemberName] string method = "")
        where T : class => Fetch(request, result => callback?.Invoke(result is not null), method);
}
