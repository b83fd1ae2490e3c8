/*
 * Member names are sent as the event names, so renaming one changes the analytics.
 */
namespace Brindle.Services;

public enum EVO_ANALYTIC_EVENT
{
    session_end,
    session_length,
    new_singlePlayer_game,
    singlePlayer_game_difficulty,
    singlePlayer_match_end,
    sfx,
    music,
    help_popups,
    game_quality,
}
