using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Tavrel.Sdks.Firebase;

namespace Tavrel.RemoteConfigs;

/// <summary>Overrides remote values for players who installed the game through a given advertising campaign.</summary>
public sealed class RemoteConfigCampaigns
{
    private readonly CampaignsModel _campaigns = new();
    private string? _currentCampaignId;
    private RemoteConfigDictionary? _currentCampaign;

    /// <summary>The name in the table that the player's install campaign matched.</summary>
    public string? CurrentCampaignId => _currentCampaignId;

    public RemoteConfigDictionary? CurrentCampaign =>
        _currentCampaignId is null ? null : _currentCampaign ??= _campaigns.GetRemoteConfig(_currentCampaignId);

    public bool IsActive => CurrentCampaign is not null;

    /// <summary>Replaces the table with a JSON object of campaign, key and value. A malformed one changes nothing.</summary>
    public void SetValues(string json)
    {
        try
        {
            var table = RemoteValues.Parse(json).Select(entry => (Name: entry.Key, Values: RemoteValues.Parse(entry.Value))).ToList();
            _campaigns.Clear();
            foreach (var (name, values) in table)
                SetRemoteConfig(name, values);
        }
        catch (JsonException error)
        {
            Log.Exception(error);
        }

        if (PrefsManager.HasKey(EPrefsKey.frc_ads_campaign))
            SetCampaign(PrefsManager.GetString(EPrefsKey.frc_ads_campaign));
    }

    /// <summary>The name is stored even when it matches nothing, because a later table may know it.</summary>
    public void SetCampaign(string campaign)
    {
        _currentCampaign = null;
        _currentCampaignId = _campaigns.GetRemoteConfigCampaign(campaign);
        Log.Info($"RemoteConfigCampaigns -> SetCampaign. Real Campaign = {_currentCampaignId}, New Campaign = {campaign}");
        PrefsManager.SetString(EPrefsKey.frc_ads_campaign, campaign);
    }

    public bool TryGetValue<T>(ERemoteConfigKey key, [MaybeNullWhen(false)] out T value)
    {
        var item = CurrentCampaign?.GetValueOrDefault(key);
        value = item is null ? default : item.As<T>(key);
        return item is not null;
    }

    private void SetRemoteConfig(string campaign, IReadOnlyDictionary<string, string> values)
    {
        if (campaign.Length == 0 || _campaigns.Contains(campaign))
            return;

        var data = new RemoteConfigDictionary();
        foreach (var (name, text) in values)
        {
            if (RemoteConfigDictionary.TryParseKey(name, out var key))
                data[key] = new RemoteConfigItem(text);
        }

        _campaigns.Add(campaign, data);
    }
}
