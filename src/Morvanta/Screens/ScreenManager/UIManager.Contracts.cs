namespace UIScreenManager;

public sealed partial class UIManager
{
    /// <summary>A screen: prepared, then run, on every show and hide.</summary>
    public interface UScreen
    {
        void PrepareForInAnimation(DataBundle? bundle);

        void PrepareForOutAnimation(DataBundle? bundle);

        void RunScreenInAnimation(DataBundle? bundle, Action? callback);

        void RunScreenOutAnimation(DataBundle? bundle, Action? callback);

        bool IsScreenActive();
    }

    /// <summary>The component on a screen's root object that plays its in and out animations.</summary>
    public interface UScreenAnimation
    {
        void PrepareForInAnimation(UScreen screen, DataBundle? bundle);

        void PrepareForOutAnimation(UScreen screen, DataBundle? bundle);

        void RunScreenInAnimation(UScreen screen, DataBundle? bundle, Action? callback);

        void RunScreenOutAnimation(UScreen screen, DataBundle? bundle, Action? callback);
    }

    /// <summary>Optional arguments handed to a screen on show and hide.</summary>
    public sealed class DataBundle
    {
        public Dictionary<object, object?> hashtable { get; } = new();
    }
}
