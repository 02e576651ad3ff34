using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Services;

public sealed partial class AnalyticsManager
{
    private LogManager? hookedLog;
    private bool hookedUnhandled;

    /// <summary>
    /// Starts turning errors into "ERROR_EVENT" reports: every message of type Exception or Assert that
    /// <paramref name="log"/> sees, and, when <paramref name="unhandledExceptions"/>, the runtime's
    /// unhandled exceptions of exactly <see cref="Exception"/>. The host calls it once at start-up;
    /// <see cref="UnregisterErrorHooks"/> undoes it.
    /// </summary>
    public void RegisterErrorHooks(LogManager log, bool unhandledExceptions)
    {
        ArgumentNullException.ThrowIfNull(log);
        UnregisterErrorHooks();
        log.Log("AnalyticsManager Register to System logs");
        log.RegisterForLogs(LogCallbackHandler);
        hookedLog = log;
        if (unhandledExceptions)
        {
            AppDomain.CurrentDomain.UnhandledException += HandleUnhandledException;
            hookedUnhandled = true;
        }
    }

    /// <summary>Stops the error reports of <see cref="RegisterErrorHooks"/>; nothing when none are registered.</summary>
    public void UnregisterErrorHooks()
    {
        hookedLog?.deregisterForLogs(LogCallbackHandler);
        hookedLog = null;
        if (hookedUnhandled)
        {
            AppDomain.CurrentDomain.UnhandledException -= HandleUnhandledException;
            hookedUnhandled = false;
        }
    }

    /// <summary>
    /// The runtime's unhandled exception: reported only when its run-time type is exactly
    /// <see cref="Exception"/> (a derived type is not reported on this path). A failure is written to the console.
    /// </summary>
    public void HandleUnhandledException(object? sender, UnhandledExceptionEventArgs args)
    {
        if (args?.ExceptionObject is not Exception exception || exception.GetType() != typeof(Exception))
        {
            return;
        }

        try
        {
            OnError(exception, args.IsTerminating);
        }
        catch (Exception ex)
        {
            LogManager.instance?.LogError(ex.Message);
        }
    }

    /// <summary>A logged message: those of type Exception or Assert are reported; others, and those logged while an error report is sent, are not.</summary>
    public void LogCallbackHandler(string name, string stack, LogType type)
    {
        if (type is not (LogType.Exception or LogType.Assert) || reportingError)
        {
            return;
        }

        try
        {
            OnError(name, stack);
        }
        catch (Exception ex)
        {
            LogManager.instance?.LogError(ex.Message);
        }
    }

    /// <summary>"ERROR_EVENT" with the standard parameters and "StackTrace", "isTerminating", "Message", "Source".</summary>
    public void OnError(Exception e, bool isTerminating)
    {
        ArgumentNullException.ThrowIfNull(e);
        ReportError(
        [
            new("StackTrace", e.StackTrace),
            new("isTerminating", isTerminating ? "True" : "False"),
            new("Message", e.Message),
            new("Source", e.Source),
        ]);
    }

    /// <summary>"ERROR_EVENT" with the standard parameters and "StackTrace" = <paramref name="stack"/>, "Message" = <paramref name="name"/>.</summary>
    public void OnError(string name, string stack) => ReportError([new("StackTrace", stack), new("Message", name)]);

    private void ReportError(KeyValuePair<string, string?>[] parameters)
    {
        if (reportingError)
        {
            return;
        }

        reportingError = true;
        try
        {
            reportEventWithStandardParameters(ERROR_EVENT, parameters);
        }
        finally
        {
            reportingError = false;
        }
    }
}
