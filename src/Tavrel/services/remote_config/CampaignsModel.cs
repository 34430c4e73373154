namespace Tavrel.RemoteConfigs;

/// <summary>The overrides of each install campaign, in the order in which the remote table lists them.</summary>
public sealed class CampaignsModel
{
    private readonly OrderedDictionary<string, RemoteConfigDictionary> _campaigns = [];

    /// <summary>The first name that occurs anywhere in <paramref name="campaign"/>, in any letter case.</summary>
    public string? GetRemoteConfigCampaign(string campaign) =>
        _campaigns.Keys.FirstOrDefault(name => campaign.Contains(name, StringComparison.InvariantCultureIgnoreCase));

    public RemoteConfigDictionary? GetRemoteConfig(string campaign) =>
        (Contains(campaign) ? campaign : GetRemoteConfigCampaign(campaign)) is { } name ? _campaigns[name] : null;

    public bool Contains(string campaign) => _campaigns.ContainsKey(campaign);

    public void Add(string campaign, RemoteConfigDictionary data) => _campaigns.Add(campaign, data);

    public void Clear() => _campaigns.Clear();
}
