namespace Morvanta.Engine;

internal enum TweenKind
{
    Value,
    Move,
    LocalMove,
    AnchorPosition,
    Scale,
    LocalRotate,
    Rotate,
    CanvasGroupAlpha,
    GraphicAlpha,
    GraphicColor,
    ImageFill,
}
