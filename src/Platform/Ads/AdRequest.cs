namespace Quorix.Platform.Ads;

/// <summary>A default advert request: no keywords, no extras.</summary>
public sealed class AdRequest;
