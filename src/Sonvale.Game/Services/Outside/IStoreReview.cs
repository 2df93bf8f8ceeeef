namespace Sonvale.Services.Outside;

/// <summary>The right to ask for a rating once.</summary>
public sealed class ReviewTicket;

/// <summary>Asks the player for a store rating. A task that fails carries the service's error as its message.</summary>
public interface IStoreReview
{
    Task<ReviewTicket> RequestAsync();

    Task LaunchAsync(ReviewTicket ticket);
}
