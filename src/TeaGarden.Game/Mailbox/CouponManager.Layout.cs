/*
 * Builds the coupon sheet with its code field and submit button. Only the inner sheet starts
 * hidden, and its Active state tells ClosePanel whether there is anything to close.
 */
namespace TeaGarden.Game;

public sealed partial class CouponManager
{
    readonly Sheet couponPanel;
    readonly Button submitButton;
    readonly TextField couponCodeInputField = Kit.Field("code", "couponPlaceholder");

    public CouponManager()
    {
        var courier = new Figure("creature") { UseRealTime = true };
        courier.SetAnimation(0, "idle", loop: true);
        // The return key takes the same way as the button, so OnRegister has to check for itself
        // whether a request is running.
        couponCodeInputField.Submitted.AddListener(OnRegister);
        this.Fill().Add(couponPanel = Kit.Sheet("Coupon", ClosePanel,
            new Node().Sized(480, 240).With(
                Kit.Rays(400),
                courier.At(80, -104),
                Kit.Icon("coupon", 170).At(-120, 10).Rotated(12).Moving(Motion.Bob(8))),
            Kit.Text("couponText").WrapAt(760),
            couponCodeInputField,
            submitButton = Kit.Button("couponSubmit", OnRegister).Named("submit")).Named("couponPanel").Hidden());
    }
}
