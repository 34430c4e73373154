namespace Tavrel.Sdks.Ads;

/// <summary>The ads of one full-screen format. A loaded ad shows once, and its show ends as hidden or as failed.</summary>
public interface IFullScreenAds
{
    event Action<string>? Loaded;

    /// <summary>Carries the ad unit and an error code.</summary>
    event Action<string, int>? LoadFailed;

    /// <inheritdoc cref="LoadFailed"/>
    event Action<string, int>? DisplayFailed;

    event Action<string>? Displayed;

    event Action<string>? Clicked;

    /// <summary>A rewarded video has played to its end. It is still on screen.</summary>
    event Action<string>? RewardReceived;

    event Action<string>? Hidden;

    void Load(string adUnit);

    bool IsReady(string adUnit);

    void Show(string adUnit);
}
