namespace TeaGarden.Backend;

/// <summary>A person as a verified external ID token describes them.</summary>
sealed record ExternalIdentity(string Subject, string? Email, string? Name)
{
    public Account AddTo(Account account) => account with { GoogleSubject = Subject, Email = Email, DisplayName = Name };
}
