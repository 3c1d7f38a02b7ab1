namespace Salvo.Game.Play;

/// <summary>Which ball skins the player owns and uses.</summary>
public sealed class BallSkinData
{
    public SkinData[] ballSkinDatas = [];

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
