namespace UIScreenManager;

/// <summary>The everyday show and hide of a screen: prepare, then run, with no bundle and no callback.</summary>
public static class UIManagerExtension
{
    public static void Display(this BaseScreen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        screen.PrepareForInAnimation(null);
        screen.RunScreenInAnimation(null, null);
    }

    public static void Hide(this BaseScreen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        screen.PrepareForOutAnimation(null);
        screen.RunScreenOutAnimation(null, null);
    }
}
