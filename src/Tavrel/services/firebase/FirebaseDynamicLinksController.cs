/*
 * Gathers links from the SDK event and from OnReceiveLink, and passes their queries on as name and
 * value pairs. Both ways meet in OnDynamicLink, so one set of seen links filters repeats from
 * either. Links that come before Firebase is up wait in a list, which InitializeDynamicLinks
 * replays in order of arrival when the waiter calls it.
 */
using System.Collections.Specialized;
using Tavrel.Sdks.Firebase;

namespace Tavrel.Firebase;

/// <summary>Receives dynamic links, each once per run, and hands their query to its listeners.</summary>
public sealed class FirebaseDynamicLinksController : InjectedCreateSingleton<FirebaseDynamicLinksController>, IDisposable
{
    public const string TypeKey = "type";
    public const string ValueKey = "value";
    public const string TextKey = "text";

    private readonly List<Uri> _cachedLinks = [];
    private readonly HashSet<Uri> _receivedLinks = [];
    private readonly FirebaseWaiter _waiter;
    private IDynamicLinks? _links;
    private bool _isInitialized;

    public FirebaseDynamicLinksController() => _waiter = new FirebaseWaiter(InitializeDynamicLinks);

    /// <summary>The names and values of a link's query, not decoded.</summary>
    public event Action<NameValueCollection>? onReceiveDynamicLink;

    public static void OnReceiveCustomLink(Uri? link)
    {
        if (link is not null)
            FirebaseController.Trace($"FirebaseDynamicLinksController -> OnReceiveCustomLink -> uri = {link.AbsoluteUri}");
    }

    /// <summary>Takes a link that came by another way than the SDK. A text that is no address is ignored.</summary>
    public void OnReceiveLink(string link)
    {
        FirebaseController.Trace($"FirebaseDynamicLinksController -> OnReceiveCustomLink -> link = {link}");
        if (Uri.TryCreate(link, UriKind.Absolute, out var uri))
            OnDynamicLink(uri);
    }

    public void Dispose() => _waiter.Dispose();

    private static NameValueCollection ParseQueryString(string text)
    {
        // Without a '?' IndexOf gives -1, so the slice starts at 0 and the whole text is taken as
        // the query.
        var query = text[(text.IndexOf('?') + 1)..];
        var pairs = new NameValueCollection();
        // Splitting an empty query would still give one empty piece, and so a pair with an empty
        // name.
        if (query.Length == 0)
            return pairs;

        // "type=shop&text" gives type = "shop" and text = "". A repeated name is not replaced:
        // NameValueCollection joins its values with a comma.
        foreach (var parts in query.Split('&').Select(piece => piece.Split('=')))
            pairs.Add(parts[0], parts is [_, var value] ? value : "");
        return pairs;
    }

    [Inject]
    private void Initialize(FirebaseController firebaseController, IDynamicLinks links)
    {
        _links = links;
        // _links must be set first, because WaitFor runs InitializeDynamicLinks at once when
        // Firebase is already up.
        _waiter.WaitFor(firebaseController);
    }

    private void InitializeDynamicLinks()
    {
        if (_isInitialized)
            return;

        // Detach first, so the handler is never attached twice.
        _links?.LinkReceived -= OnDynamicLink;
        _links?.LinkReceived += OnDynamicLink;
        // Must be true before the replay; otherwise OnReceiveDynamicLink would add to the very
        // list that ForEach is walking.
        _isInitialized = true;
        _cachedLinks.ForEach(OnReceiveDynamicLink);
        _cachedLinks.Clear();
    }

    private void OnDynamicLink(Uri? link)
    {
        // A link is marked as seen even while it has to wait. The replay therefore calls
        // OnReceiveDynamicLink directly, as this test would reject it.
        if (link is not null && _receivedLinks.Add(link))
            OnReceiveDynamicLink(link);
    }

    private void OnReceiveDynamicLink(Uri link)
    {
        FirebaseController.Trace($"FirebaseDynamicLinksController -> OnDynamicLink: uri = {link}");
        // IsAbsoluteUri is tested first because Query throws on a relative Uri. A link without a
        // query is traced but not announced.
        if (!_isInitialized)
            _cachedLinks.Add(link);
        else if (link is { IsAbsoluteUri: true, Query.Length: > 0 })
            Log.Guard(() => onReceiveDynamicLink?.Invoke(ParseQueryString(link.Query)));
    }
}
