using Tavrel.Sdks.Ads;

namespace Tavrel.Ads;

/// <summary>The local mediation's debugger. Its controls act through their own listeners; this keeps what they show up to date.</summary>
public sealed class UIMediationDebugger(Button close, IReadOnlyList<UIMediationDebugger.Reading> readings) : Component, IUpdatable
{
    public static string StateTerm(LocalFullScreenAds ads) => ads.State switch
    {
        ELocalAdState.Showing => "ADS_state_showing",
        ELocalAdState.Loading => "ADS_state_loading",
        ELocalAdState.Ready when !ads.FailsToLoad => "ADS_state_ready",
        _ => "ADS_state_empty",
    };

    double IUpdatable.DueIn
    {
        get
        {
            for (var i = 0; i < readings.Count; i++)
            {
                if (readings[i].Text.Term != readings[i].Term())
                    return Due.Now;
            }

            return Due.Never;
        }
    }

    void IUpdatable.OnUpdate()
    {
        for (var i = 0; i < readings.Count; i++)
        {
            if (readings[i].Term() is var term && readings[i].Text.Term != term)
                readings[i].Text.Term = term;
        }
    }

    protected override void OnCreated() => close.Clicked += Node.Destroy;

    /// <summary>A label, and where its term comes from.</summary>
    public sealed record Reading(LocalizedText Text, Func<string> Term);
}
