namespace Salvo.Game.Publisher;

/// <summary>The SDK's own names for quest states and types and its gender codes.</summary>
public static class VontaroSDKConstant
{
    public const string QUEST_STATUS_START = "a";
    public const string QUEST_STATUS_FINISH = "c";
    public const string QUEST_STATUS_FAILURE = "f";
    public const string QUEST_TYPE_NEW = "new";
    public const string QUEST_TYPE_MAIN = "main";
    public const string QUEST_TYPE_SUB = "sub";
    public const int GENDER_MALE = 1;
    public const int GENDER_FEMALE = 2;
    public const int GENDER_OTHER = 0;
}
