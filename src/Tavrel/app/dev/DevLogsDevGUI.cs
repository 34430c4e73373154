/*
 * Draws the log settings on the developer panel: the connection state, the level and stack trace
 * mode of DebugLogger, and one logging toggle per service. It is redrawn on every pass, so each
 * control is given the current value and its result is written back at once.
 */
using Tavrel.Ads;
using Tavrel.Backend;
using Tavrel.Connectivity;
using Tavrel.Firebase;
using Tavrel.RemoteConfigs;

namespace Tavrel.App;

public sealed class DevLogsDevGUI() : DevPage<DevLogsDevGUI>(EDevGroup.DEV, "Dev Logs")
{
    protected override void DrawDevGUIContent()
    {
        Gui.Label($"InternetConnection - {InternetConectionController.HasConection}");

        var logger = DebugLogger.Instance;
        // Properties cannot be passed by ref, so the toggles work on copies. These are assigned
        // back only on a change, because the DebugLogger setters also write preferences.
        var (level, stackTrace) = (logger.LogLevel, logger.StackTraceLogType);
        if (GUIExtensions.PrintEnumToggle("LogLevel: ", ref level, 3))
            logger.LogLevel = level;
        if (GUIExtensions.PrintEnumToggle("StackTraceLogType: ", ref stackTrace, 3))
            logger.StackTraceLogType = stackTrace;

        RemoteConfigController.EnableLogs = Gui.Toggle(RemoteConfigController.EnableLogs, "RemoteConfigController");
        FirebaseController.EnableLogs = Gui.Toggle(FirebaseController.EnableLogs, "FirebaseController");
        AdsController.EnableLogs = Gui.Toggle(AdsController.EnableLogs, "AdsController");
        PlayFabController.EnableLogs = Gui.Toggle(PlayFabController.EnableLogs, "PlayFabController");
        LifecycleHub.EnableLogs = Gui.Toggle(LifecycleHub.EnableLogs, "LifecycleHub");
        InternetConectionController.EnableLogs = Gui.Toggle(InternetConectionController.EnableLogs, "InternetConectionController");
    }
}
