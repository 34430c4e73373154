using Tavrel.Ads;

namespace Tavrel.App;

public sealed class DevLogsDevGUI() : DevPage<DevLogsDevGUI>(EDevGroup.DEV, "Dev Logs")
{
    protected override void DrawDevGUIContent()
    {
        var logger = DebugLogger.Instance;
        var (level, stackTrace) = (logger.LogLevel, logger.StackTraceLogType);
        if (GUIExtensions.PrintEnumToggle("LogLevel: ", ref level, 3))
            logger.LogLevel = level;
        if (GUIExtensions.PrintEnumToggle("StackTraceLogType: ", ref stackTrace, 3))
            logger.StackTraceLogType = stackTrace;

        AdsController.EnableLogs = Gui.Toggle(AdsController.EnableLogs, "AdsController");
        LifecycleHub.EnableLogs = Gui.Toggle(LifecycleHub.EnableLogs, "LifecycleHub");
    }
}
