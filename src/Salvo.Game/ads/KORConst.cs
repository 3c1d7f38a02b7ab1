namespace Salvo.Game.Ads;

/// <summary>
/// Placement ids: "M-GameV1-" + page + "-Reward-" or "-Inter-" + a serial. They are bookkeeping
/// between the ad facade and the helper; the native layer never sees them. Also the parameter keys
/// of reported events, whose suffix tells an integer ("_l") from a string ("_s").
/// </summary>
public static class KORConst
{
    public const string reward_dead_unit_id = "M-GameV1-DeadResult-Reward-0001";
    public const string reward_revive_unit_id = "M-GameV1-RevivePage-Reward-0002";
    public const string reward_collection_unit_id = "M-GameV1-PropCollection-Reward-0003";
    public const string interstitial_lose_unit_id = "M-GameV1-GameFail-Inter-0004";
    public const string interstitial_level_unit_id = "M-GameV1-BreakThrough-Inter-0005";
    public const string reward_breakThrFail_unit_id = "M-GameV1-BreakThrFail-Reward-0007";
    public const string reward_level_success_result_unit_id = "M-GameV1-Level-SuccessResult-Reward-0008";
    public const string interstitial_shop_back_unit_id = "M-GameV1-Level-SuccessResult-Inter-0009";

    public const string KOREX_CLICK_POSITION_X_INT = "position_x_l";
    public const string KOREX_CLICK_POSITION_Y_INT = "position_y_l";
    public const string KOREX_CLICK_SELECTION_POSITION_INT = "selection_position_l";
    public const string KOREX_CLICK_FLAG_STRING = "flag_s";
}
