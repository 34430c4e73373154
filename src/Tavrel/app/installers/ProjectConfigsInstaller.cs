/*
 * Obtains the configuration objects in field initializers, so they are loaded or created when the
 * installer is constructed, before Install runs. Install then binds those same objects and
 * afterwards sets the device's frame rate and quality level. That last step depends only on the
 * device, not on the loaded configs.
 */
using Tavrel.Ads;
using Tavrel.Analytics;
using Tavrel.Numbers;
using Tavrel.Numbers.Screens.Game;
using Tavrel.RemoteConfigs;
using Tavrel.Shop;

namespace Tavrel.App;

/// <summary>Binds the configuration assets, and suits frame rate and quality to the device.</summary>
public sealed class ProjectConfigsInstaller : Installer
{
    private readonly AnalyticsConfigs _analyticsConfigs = AnalyticsConfigs.Load();
    private readonly AdsConfigs _adsConfigs = Content.Load<AdsConfigs>("ads.json");
    private readonly ShopDataConfigs _shopDataConfigs = new();
    private readonly RemoteConfig _remoteConfig = RemoteConfig.Load();
    private readonly LevelConfig _levelConfig = LevelConfig.Load();
    private readonly CardSpritesConfig _spriterConfig = new();
    private readonly TweenVariablesConfig _tweenVariablesConfig = TweenVariablesConfig.Load();
    private readonly BackColorsConfig _backColorsConfig = BackColorsConfig.Load();

    protected override void Install(Container container)
    {
        BindConfigs(container);
        SetConfigs();
    }

    private void BindConfigs(Container container)
    {
        LogStep();
        AnalyticsConfigs.BindInstance(_analyticsConfigs, container);
        AdsConfigs.BindInstance(_adsConfigs, container);
        ShopDataConfigs.BindInstance(_shopDataConfigs, container);
        RemoteConfig.BindInstance(_remoteConfig, container);
        LevelConfig.BindInstance(_levelConfig, container);
        CardSpritesConfig.BindInstance(_spriterConfig, container);
        BackColorsConfig.BindInstance(_backColorsConfig, container);
        TweenVariablesConfig.BindInstance(_tweenVariablesConfig, container);
    }

    private void SetConfigs()
    {
        LogStep();
        CheckQuality();
    }

    private void CheckQuality()
    {
        LogStep();
        // A weak device gets 30 frames per second with "Very Low", and any other gets 60 with
        // "Low".
        var (frameRate, qualityName) = DeviceInfoTools.IsWeakDevice ? (30, "Very Low") : (60, "Low");
        Log.Info($"ProjectConfigsInstaller -> CheckQuality -> qualityName = {qualityName}");
        Device.TargetFrameRate = frameRate;
        // The level is the name's position in QualityNames, so an entry in third place gives 2.
        // IndexOf compares exactly, case included, and gives -1 for a missing name, so both names
        // above must stay in step with that list.
        Device.QualityLevel = Device.QualityNames.ToList().IndexOf(qualityName);
    }
}
