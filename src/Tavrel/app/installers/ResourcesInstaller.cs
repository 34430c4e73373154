using Tavrel.Screens.LuckyWheel;

namespace Tavrel.App;

/// <summary>Makes the translations, templates and other resources known before any service asks for them.</summary>
public sealed class ResourcesInstaller : Installer
{
    protected override void Install(Container container)
    {
        LocalizationTables.Install();
        ScreenTemplates.Register();
        LuckyWheelSectorTemplate.RegisterContent();
        Resources.Register(CustomBuildPipelineSettings.ASSET_PATH, () => Content.Load<CustomBuildPipelineSettings>("build-settings.json"));
        Resources.Register(GUIDevController.GUI_SKIN_PATH, DevSkin.Build);
    }
}
