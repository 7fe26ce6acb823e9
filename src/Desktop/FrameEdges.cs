namespace Quorix.Desktop;

/// <summary>How far the frame the desktop draws around a window reaches out from its inside on each side, in screen pixels.</summary>
public readonly record struct FrameEdges(int Left, int Top, int Right, int Bottom);
