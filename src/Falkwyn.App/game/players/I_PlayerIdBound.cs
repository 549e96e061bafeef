namespace FKW.Common.UI;

/// <summary>A widget that shows something of one member of the team.</summary>
public interface I_PlayerIdBound
{
    void SetData(string playerID);
}

/// <summary>Shows the member's name.</summary>
public sealed class FKW_PlayerAlias : Component, I_PlayerIdBound
{
    public void SetData(string playerID) =>
        Node.Require<Label>().Text = DAT_PlayerStats.Instance.Players.GetValueOrDefault(playerID)?.alias ?? "";
}

/// <summary>Gives its graphic the member's colour.</summary>
public sealed class FKW_PlayerColourCon : Component, I_PlayerIdBound
{
    public void SetData(string playerID)
    {
        if (DAT_PlayerStats.Instance.Players.TryGetValue(playerID, out var stats) && Color.TryParse($"#{stats.hex}", out var colour))
        {
            Node.Get<Graphic>()?.Color = colour;
        }
    }
}

/// <summary>Shown only for the player of this phone.</summary>
public sealed class FKW_Player_YouIcon : Component, I_PlayerIdBound
{
    public void SetData(string playerID) => Node.SetActive(playerID == AppRoot.Session.User._uid);
}

/// <summary>Shown only for the best member, once they have scored.</summary>
public sealed class FKW_Player_MvpIcon : Component, I_PlayerIdBound
{
    public void SetData(string playerID) =>
        Node.SetActive(DAT_PlayerStats.Instance.GetPodiumPos(playerID) == 1 && DAT_PlayerStats.Instance.GetPlayerScore(playerID) > 0);
}
