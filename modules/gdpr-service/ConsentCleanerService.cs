namespace Velquor.Modules.Accounts;

/// <summary>Asks the backend to delete everything that it keeps about the user.</summary>
public sealed class ConsentCleanerService(
    IAuthorizedHttpRequestService requests,
    AuthorizedRequestBuilder requestBuilder,
    IUserService user,
    ILogger<ConsentCleanerService> logger)
{
    public const string GdprRoute = "api/gdpr/create";
    public const string Type = "delete";

    private const string LogTag = "[ConsentCleanerService]";

    /// <summary>Never throws: every failure is logged and answered as <see cref="GdprStatus.Canceled"/>.</summary>
    public async Task<GdprStatus> CleanGdprData()
    {
        try
        {
            var reply = await requests.Request<GdprResponse>(() => requestBuilder.Build(user.Describe(GdprRoute, new GdprRequest(Type))));
            return reply switch
            {
                { IsSuccess: false } => Fail(reply.ErrorType, ErrorInfo.Describe(reply)),

                // A reply that says nothing of the request, or names a status that does not exist, is no sign that it was taken.
                { Response: null } => Fail(ErrorType.Unknown, "The reply carries no status"),
                { Response.GdprStatus: var status } when !Enum.IsDefined(status) =>
                    Fail(ErrorType.Unknown, $"The reply carries an unknown status {(int)status}"),
                _ => reply.Response.GdprStatus,
            };
        }
        catch (Exception failure)
        {
            return Fail(ErrorType.Unknown, failure.Message);
        }
    }

    private GdprStatus Fail(ErrorType type, string message)
    {
        logger.LogError("{Tag} Clean Gdpr data failed with error {Type}\n\n Exception message:\n {Message}", LogTag, type, message);
        return GdprStatus.Canceled;
    }
}
