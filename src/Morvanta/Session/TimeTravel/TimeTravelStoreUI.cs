using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
namespace Morvanta.Session.TimeTravel;

/// <summary>The entries of the time-travel screen: the video entry and one entry per gem travel.</summary>
public sealed class TimeTravelStoreUI : Behaviour
{
    /// <summary>The video entry (the free 200 seconds for a rewarded video).</summary>
    public ButtonInfo largeButton = new();

    /// <summary>One per gem travel, in the order of the time-travel table.</summary>
    public ButtonInfo[] buttonInfos = [];

    /// <summary>The labels and button of one entry.</summary>
    public sealed class ButtonInfo
    {
        /// <summary>Seconds label.</summary>
        public Text Text = null!;

        /// <summary>Cells label.</summary>
        public Text unitsInfoText = null!;

        /// <summary>Gem-cost label.</summary>
        public Text priceText = null!;

        public Button button = null!;
    }
}
