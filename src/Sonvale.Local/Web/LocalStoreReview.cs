using Sonvale.Services.Outside;

namespace Sonvale.Local.Web;

/// <summary>Opens the rating link, and is unavailable while there is none.</summary>
internal sealed class LocalStoreReview(ILinks links, Worker worker) : IStoreReview
{
    public Task<ReviewTicket> RequestAsync() =>
        links.Has(Link.Rating)
            ? worker.Run(() => new ReviewTicket())
            : Task.FromException<ReviewTicket>(new NotSupportedException("There is no rating link."));

    public Task LaunchAsync(ReviewTicket ticket)
    {
        links.Open(Link.Rating);
        return Task.CompletedTask;
    }
}
