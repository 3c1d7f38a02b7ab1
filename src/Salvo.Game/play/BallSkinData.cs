using Salvo.Platform.Core;

namespace Salvo.Game.Play;

/// <summary>Which ball skins the player owns and uses.</summary>
public sealed class BallSkinData
{
    public SkinData[] ballSkinDatas = [];

    /// <summary>How many skins the record lists (none when the file gave no list).</summary>
    public int Count => ballSkinDatas?.Length ?? 0;

    /// <summary>The skin at <paramref name="index"/>, or null when the record has none there.</summary>
    public SkinData? Skin(int index) =>
        ballSkinDatas is { } skins && index >= 0 && index < skins.Length ? skins[index] : null;

    /// <summary>
    /// Makes the owned skin at <paramref name="index"/> the one in use and clears every other, so
    /// exactly one is in use even when the file marked several. A skin not owned, or not in the
    /// record, is refused with one log line and changes nothing.
    /// </summary>
    public bool Select(int index)
    {
        if (Skin(index) is not { complete: true })
        {
            Log.Warning($"Ball skin {index} is not owned and cannot be selected");
            return false;
        }
        for (int k = 0; k < ballSkinDatas.Length; k++)
            if (ballSkinDatas[k] is { } skin) skin.isSelected = k == index;
        return true;
    }

    public sealed class SkinData
    {
        public int ballIndex;
        public bool complete;
        public bool isSelected;
        public int starCount;
        public int adCount;

        public SkinData()
        {
        }

        public SkinData(int ballIndex, bool complete, bool isSelected, int starCount, int adCount)
        {
            this.ballIndex = ballIndex;
            this.complete = complete;
            this.isSelected = isSelected;
            this.starCount = starCount;
            this.adCount = adCount;
        }
    }
}
