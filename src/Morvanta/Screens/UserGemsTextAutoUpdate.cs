using System.Globalization;
using Morvanta.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Session;

namespace Morvanta.Screens;

/// <summary>Keeps a gem counter in step with the saved gems, at every fixed step.</summary>
public sealed class UserGemsTextAutoUpdate : Behaviour
{
    private const int PlainDigitsLimit = 1000;

    /// <summary>Always the whole count.</summary>
    public Text? totalGemsTextPro;

    /// <summary>The whole count up to 1000, then the short form (1.5K).</summary>
    public Text? totalGemsText;

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        GameData? data = GameManager.Instance?.gameDatabase?.gameData;
        if (data == null)
        {
            return;
        }

        int gems = data.userGems;
        string whole = gems.ToString(CultureInfo.InvariantCulture);
        if (totalGemsTextPro != null)
        {
            totalGemsTextPro.Value = whole;
        }

        if (totalGemsText != null)
        {
            totalGemsText.Value = gems <= PlainDigitsLimit ? whole : AmountText.ShortRound(gems, isRound: false);
        }
    }
}
