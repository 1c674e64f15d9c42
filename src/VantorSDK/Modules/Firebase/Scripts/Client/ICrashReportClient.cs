namespace Vantor.Modules.Firebase.Scripts.Client;

/// <summary>Crash reporting: once asked to, the client reports every exception that ends the process as fatal.</summary>
public interface ICrashReportClient
{
    bool ReportUncaughtExceptionsAsFatal { get; set; }
}
