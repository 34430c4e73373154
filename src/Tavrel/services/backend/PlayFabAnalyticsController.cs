/*
 * Wraps an event name and optional data in a WriteEventRequest and passes it to the inherited
 * Send; the OfTitle flag alone tells a title event from a player event.
 */
using Tavrel.Sdks.Backend;

namespace Tavrel.Backend;

/// <summary>Writes events to the backend, about the game as a whole or about the player.</summary>
public sealed class PlayFabAnalyticsController(PlayFabController playFabController) : BasePlayFabWrapper(playFabController)
{
    public void WriteTitleEventRequest(string eventName, Action<bool>? callback) => WriteTitleEventRequest(eventName, null, callback);

    /// <summary>
    /// The request gets its own shallow copy, so entries the caller adds or removes later don't
    /// reach it. Null data becomes an empty dictionary.
    /// </summary>
    public void WriteTitleEventRequest(string eventName, Dictionary<string, object>? data, Action<bool>? callback) =>
        Send(new WriteEventRequest(eventName, data?.ToDictionary() ?? [], OfTitle: true), callback);

    public void WriteClientPlayerEventRequest(string eventName, Action<bool>? callback) =>
        WriteClientPlayerEventRequest(eventName, null, callback);

    public void WriteClientPlayerEventRequest(string eventName, Dictionary<string, object>? data, Action<bool>? callback) =>
        Send(new WriteEventRequest(eventName, data?.ToDictionary() ?? [], OfTitle: false), callback);
}
