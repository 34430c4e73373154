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
            foreach (var reading in readings)
            {
                if (StaleTerm(reading) is not null)
                    return Due.Now;
            }

            return Due.Never;
        }
    }

    void IUpdatable.OnUpdate()
    {
        foreach (var reading in readings)
        {
            if (StaleTerm(reading) is { } term)
                reading.Text.Term = term;
        }
    }

    /// <summary>The term that a reading's label should show, when it shows another; null while it is up to date.</summary>
    private static string? StaleTerm(Reading reading) => reading.Term() is var term && reading.Text.Term != term ? term : null;

    protected override void OnCreated() => close.Clicked += Node.Destroy;

    /// <summary>A label, and where its term comes from.</summary>
    public sealed record Reading(LocalizedText Text, Func<string> Term);
}
