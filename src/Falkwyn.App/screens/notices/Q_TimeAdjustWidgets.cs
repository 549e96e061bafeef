namespace FKW.Quest.UI;

/// <summary>Says whether an adjustment is a penalty or a bonus. Here and in its neighbours, 0 counts as a bonus.</summary>
public sealed class Q_TimeAdjustDescriptionText : UI_TextMesh, I_data_bound<Q_TimeAdjustArgs>
{
    public void SetData(Q_TimeAdjustArgs data) => Text.Text = Loc.Text(data._tValue_m > 0 ? "Ref_1003_penalty" : "Ref_1002_bonus");
}

/// <summary>An adjustment's minutes, without their sign.</summary>
public sealed class Q_TimeAdjustValueText : UI_TextMesh, I_data_bound<Q_TimeAdjustArgs>
{
    public void SetData(Q_TimeAdjustArgs data) => Text.Text = Loc.Text("Ref_1001_minutes", Math.Abs(data._tValue_m));
}

/// <summary>Colours a label from the theme by an adjustment's sign.</summary>
public sealed class Q_TimeAdjustTextColour(ColourID _bonus, ColourID _penalty) : UI_TextMesh, I_data_bound<Q_TimeAdjustArgs>
{
    public void SetData(Q_TimeAdjustArgs data) => Text.Color = this.ThemeColour(data._tValue_m > 0 ? _penalty : _bonus);
}

/// <summary>Colours the graphic on its node by an adjustment's sign.</summary>
public sealed class Q_TimeAdjustImageColour(Color _bonus, Color _penalty) : Component, I_data_bound<Q_TimeAdjustArgs>
{
    public void SetData(Q_TimeAdjustArgs data) => Node.Get<Graphic>()?.Color = data._tValue_m > 0 ? _penalty : _bonus;
}

/// <summary>Picks a picture by an adjustment's sign.</summary>
public sealed class Q_TimeAdjustSpritePicker(Sprite? _bonus, Sprite? _penalty) : UI_Image, I_data_bound<Q_TimeAdjustArgs>
{
    public void SetData(Q_TimeAdjustArgs data) => Image.Sprite = data._tValue_m > 0 ? _penalty : _bonus;
}

/// <summary>Sets off a burst for a bonus, for a penalty or for both.</summary>
public sealed class Q_TimeAdjustEffectTrigger(FKW_BurstEffect _effect, bool _triggerOnBonus, bool _triggerOnPenalty)
    : Component, I_data_bound<Q_TimeAdjustArgs>
{
    private const float DelaySeconds = 0.1f;

    public void SetData(Q_TimeAdjustArgs data)
    {
        if ((data._tValue_m > 0 && _triggerOnPenalty) || (data._tValue_m < 0 && _triggerOnBonus))
        {
            After(DelaySeconds, () => _effect.Play(Display.Phone.Scale));
        }
    }
}
