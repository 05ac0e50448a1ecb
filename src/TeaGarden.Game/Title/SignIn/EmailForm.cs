/*
 * Lays out the address and password sheet for the e-mail panels and wires its keyboard flow.
 * Submitting the address moves the focus to the password; submitting the password does the same as
 * the button, and both end in the subclass's OnSubmit. A subclass calls CheckFields before it uses
 * the two texts. The form starts inactive and is shown by whoever owns it.
 */
namespace TeaGarden.Game;

/// <summary>A sheet that asks for an e-mail address and a password.</summary>
public abstract class EmailForm : Component
{
    const int LongestEmail = 254;

    protected readonly TextField emailInputField = Kit.Field("email", "Email");
    protected readonly TextField passwordInputField = Kit.Field("password", "Password");
    protected readonly Sheet sheet;

    protected EmailForm(string name, string titleKey, string hintKey, Action onClose) : base(name, active: false)
    {
        (emailInputField.Next, passwordInputField.Next) = (passwordInputField, emailInputField);
        (emailInputField.MaxLength, passwordInputField.IsPassword) = (LongestEmail, true);
        // Set through App.Input directly, so the keyboard's submit on the address never reaches
        // OnSubmit with the password still untouched.
        emailInputField.Submitted.AddListener(() => App.Input.Focus = passwordInputField);
        passwordInputField.Submitted.AddListener(OnSubmit);
        sheet = Kit.Sheet(titleKey, onClose,
            Kit.Text(hintKey).Wide(760),
            new Row(16, Kit.Icon("mail", 80), emailInputField),
            new Row(16, Kit.Icon("lock", 80), passwordInputField),
            Kit.Button(titleKey, OnSubmit).Named("submit"));
        this.Fill().Add(new MobileKeyboardRepositionPanel(new Vector2(0, 300)).Fill().With(sheet));
    }

    protected abstract void OnSubmit();

    /// <summary>Whether both fields are filled in; if not, the first empty one says so.</summary>
    protected bool CheckFields() =>
        Require(emailInputField, "Please enter an email.") && Require(passwordInputField, "Please enter your password.");

    /// <summary>
    /// The address stays in its field, so a reopened panel asks only for the password again.
    /// </summary>
    protected override void OnDisable() => passwordInputField.Text = "";

    static bool Require(TextField field, string complaintKey)
    {
        if (field.Text.Length > 0)
            return true;
        AlarmManager.instance.Toast(complaintKey);
        field.Shake();
        return false;
    }
}
