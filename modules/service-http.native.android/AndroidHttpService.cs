using System.Buffers;
using System.Collections.Concurrent;

namespace Velquor.Modules.Http;

/// <summary>
/// The transport that hands each request to a native sender on a worker and waits for its callback. It cannot be cancelled.
/// </summary>
public sealed class AndroidHttpService(INativeHttpSender sender, IClock clock, ILogger logger) : IHttpRequestService, IHttpCallback
{
    /// <summary>Shared by every instance, as the task numbers are: a callback finds its request whichever transport sent it.</summary>
    private static readonly ConcurrentDictionary<int, TaskCompletionSource<HttpResponse<string>>> TaskCompletionSources = new();

    private static int nextTaskId;

    public async Task<HttpResponse<T>> Request<T>(HttpRequest request, CancellationToken cancellationToken = default) =>
        (await Request(request, cancellationToken)).Parse<T>();

    public async Task<HttpResponse<string>> Request(HttpRequest request, CancellationToken cancellationToken = default)
    {
        var taskId = Interlocked.Increment(ref nextTaskId) - 1;
        var completion = TaskCompletionSources[taskId] = new(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            logger.LogDebug("Before send HTTP request for TaskId: {TaskId}", taskId);
            await clock.RunOnWorker(() => Send(taskId, request));
            logger.LogDebug("HTTP request sent for taskId: {TaskId}", taskId);
            return await completion.Task;
        }
        catch (Exception failure)
        {
            logger.LogError(
                "Exception occurred during the HTTP request for TaskId: {TaskId}. Exception: {Message}", taskId, failure.Message);
            return HttpResponse.Failure<string>(ErrorType.Unknown, failure.Message);
        }
        finally
        {
            TaskCompletionSources.TryRemove(taskId, out _);
            logger.LogDebug("Cleaned up TaskCompletionSource for taskId: {TaskId}", taskId);
        }
    }

    public void HandleNativeHttpResponseData(int taskId, string response, int errorType, string errorMessage, int statusCode)
    {
        logger.LogDebug("HandleNativeHttpResponseData called. TaskId: {TaskId}", taskId);
        if (TaskCompletionSources.TryGetValue(taskId, out var completion))
        {
            logger.LogDebug("TaskCompletionSource found for TaskId: {TaskId}", taskId);
            logger.LogDebug("Error type: {Type}, message: {Message}, status: {Status}", (ErrorType)errorType, errorMessage, statusCode);
            completion.TrySetResult(ToResponse(response, (ErrorType)errorType, statusCode));
        }
        else
        {
            logger.LogError("TaskCompletionSource not found for TaskId: {TaskId}", taskId);
        }

        logger.LogDebug("HandleNativeHttpResponseData finished for TaskId: {TaskId}", taskId);
    }

    private static HttpResponse<string> ToResponse(string text, ErrorType reported, int statusCode)
    {
        // Callers look only at the type, so a refusal must never pass as None.
        var type = reported == ErrorType.None && statusCode is < 200 or >= 300 ? ErrorType.WebRequestError : reported;
        var status = statusCode.ToString(CultureInfo.InvariantCulture);
        var response = type == ErrorType.None ? HttpResponse.Success(text, status) : HttpResponse.Failure<string>(type, text, status);
        return response with { StatusCode = statusCode };
    }

    private bool Send(int taskId, HttpRequest request)
    {
        var (path, content, timeout, method, headers) = request.RequestParams;
        var (delays, count) = request.GetRetries();
        try
        {
            // Headers go as pairs: a value that holds a comma must not turn into headers of its own.
            List<Header> named = [.. headers.Where(header => !string.IsNullOrEmpty(header.Key))];
            sender.SendHttpRequest(taskId, path, method.ToString(), content, timeout, delays, count, named, this);
            return true;
        }
        finally
        {
            ArrayPool<int>.Shared.Return(delays);
        }
    }
}
