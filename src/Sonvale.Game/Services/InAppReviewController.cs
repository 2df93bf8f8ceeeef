using Sonvale.Engine.Scenes;
using Sonvale.Services.Outside;

namespace Sonvale.Services;

/// <summary>Asks for a store rating in two steps: a ticket, requested once a run, and the prompt that uses it up.</summary>
public sealed class InAppReviewController(IStoreReview reviewClient) : Component
{
    private Task<ReviewTicket>? request;
    private bool isTicketUsed;

    public IEnumerable<Wait> RequestReviewInfo()
    {
        if (request is not null)
            yield break;
        Runtime.Log.Write("----InAppReview: Request review info");
        request = reviewClient.RequestAsync();
        foreach (var wait in request.Then(LogFailure))
            yield return wait;
    }

    /// <summary>Waits for a request that is still on its way, since the first prompt follows it in the same frame.</summary>
    public IEnumerable<Wait> LunchReviewInfo()
    {
        Runtime.Log.Write("----InAppReview: Lunch review info");
        foreach (var wait in Waiting.For(request ?? Task.CompletedTask))
            yield return wait;
        if (isTicketUsed || request is null || !request.Succeeded(out var info))
        {
            Runtime.Log.Write("----InAppReview: There is no review info to launch");
            yield break;
        }
        isTicketUsed = true;
        foreach (var wait in reviewClient.LaunchAsync(info).Then(LogFailure))
            yield return wait;
    }

    private void LogFailure(Task operation)
    {
        if (operation.Exception is { } failure)
            Runtime.Log.Write(failure.GetBaseException().Message);
    }
}
