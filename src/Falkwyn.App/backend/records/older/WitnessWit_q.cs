namespace FKW.Common;

/// <summary>Older game mode: a question to a witness, and the answer.</summary>
public class WitnessWit_q
{
    public Dictionary<string, string>? a;
    public Dictionary<string, string>? q;
}
