namespace Velquor.Modules.Ads;

/// <summary>Keeps a failing destination from costing the others their report, or later impressions theirs.</summary>
internal static class RevenueReport
{
    public static void Send(Action report, ILogger logger)
    {
        try
        {
            report();
        }
        catch (Exception failure)
        {
            logger.LogError(failure, "An advert revenue report failed");
        }
    }
}
