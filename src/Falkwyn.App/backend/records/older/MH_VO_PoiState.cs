namespace FKW.Common;

/// <summary>Older game mode: a team's state of a POI.</summary>
public class MH_VO_PoiState : VO_PoiState
{
    public VO_PoiWitnessState? witness_st;
    public VO_ChallengSt? challenge_st;
}
