using System.Text.Json.Serialization;

namespace Sonvale.Services.CrossPromo;

/// <summary>The index file: where each promoted app's data lies, and how much each app wants to promote the others.</summary>
internal sealed record CrossPromoDataGlobal(
    CrossPromoDataGlobal.CrossPromoContent[]? crossPromoContent,
    CrossPromoDataGlobal.PriorityMatrix[]? priorityMatrix
)
{
    public sealed record CrossPromoContent(string bundleID, string? bundleData);

    public sealed record PriorityMatrix(string bundleID, PriorityList[]? priorityList);

    public sealed record PriorityList(string bundleID, int priority);
}

/// <summary>One promoted app's data file: the addresses of its pictures, and its link for each app that promotes it.</summary>
internal sealed record CrossPromoData(
    string? image_large,
    string? image_small,
    string? image_icon,
    CrossPromoData.URL[]? urls
)
{
    public sealed record URL(string bundleID, string? url);
}

/// <summary>Reads the downloaded files by generated code, as everything else the game reads.</summary>
[JsonSerializable(typeof(CrossPromoDataGlobal))]
[JsonSerializable(typeof(CrossPromoData))]
internal sealed partial class CrossPromoJson : JsonSerializerContext;
