namespace Engine.Ui.Controls;

/// <summary>What an input field accepts and how it shows it.</summary>
public enum ContentType
{
    /// <summary>Any single-line text.</summary>
    Standard,

    /// <summary>The characters of an e-mail address, no spaces.</summary>
    EmailAddress,

    /// <summary>Digits with an optional leading minus.</summary>
    IntegerNumber,

    /// <summary>Digits only, shown masked.</summary>
    Pin,
}
