namespace FKW.Common.UI;

/// <summary>The dialog that redeems a voucher.</summary>
public sealed class UI_PreGameVoucherRedeemArgs(object? owner)
    : UI_BaseArgs(owner, Id, UI_LayerType.dialouge, forceSingle: true, priority: true)
{
    public const string Id = "voucher_redeem";
}

/// <summary>Sends a voucher's code; its game reaches the list through the user's node.</summary>
public sealed class UI_PreGameVoucherRedeem(FormButtons buttons, UI_VoucherInputGroup _VoucherInputGroup)
    : UI_FormDialog<UI_PreGameVoucherRedeemArgs>(buttons)
{
    protected override void Submit()
    {
        if (_VoucherInputGroup.IsValidated())
        {
            Call(
                "VoucherRedeem",
                _VoucherInputGroup.Content,
                ("Ref_0535_voucher_error", "Ref_0536_voucher_error_detail"),
                message => Notify("Ref_0541_voucher_success", "Ref_0542_voucher_success_detail", message));
        }
    }
}
