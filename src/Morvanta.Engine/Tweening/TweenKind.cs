/*
 * Selects which target property TweenTargets reads and writes for a tween.
 */
namespace Morvanta.Engine.Tweening;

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
