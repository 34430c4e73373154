/*
 * Takes exceptions to be reported and gives the caller no answer.
 */
namespace Tavrel.Sdks.Firebase;

public interface ICrashReports
{
    void LogException(Exception exception);
}
