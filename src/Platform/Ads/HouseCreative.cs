namespace Quorix.Platform.Ads;

/// <summary>One house advert: a heading, a line or two of text and an optional picture (an asset path).</summary>
public sealed record HouseCreative(string Title, string Body, string? ImagePath = null);
