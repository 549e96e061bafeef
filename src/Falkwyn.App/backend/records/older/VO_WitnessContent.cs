namespace FKW.Common;

/// <summary>Older game mode: one statement of a witness.</summary>
public class VO_WitnessContent
{
    public WitnessHint? hint;
    public WitnessInf? inf;
    public WitnessMain? main;
    public WitnessTriggers? triggers;
    public Dictionary<string, WitnessWit_q>? wit_q;
}
