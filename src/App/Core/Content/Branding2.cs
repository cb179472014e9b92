/*
 * Nested records that hold a course's branding. Each Game.Data starts with one, and
 * Game.DataFromJson decodes the content text into that root before making it current. Readers get
 * it through GetBranding, which returns null when the root has no quiz part.
 */
namespace App.Core.Content;

/// <summary>The course branding: the customer's logo, colours and messages, the reseller's as fall-back.</summary>
public class Branding2
{
    public class Logo
    {
        public string? small;
        public string? large;
    }

    public class LogoColour
    {
        public string? background;
        public string? foreground;
    }

    public class Iconolour
    {
        public string? icon_background;
    }

    public class Reseller
    {
        public string? name;
        public Logo? logo;
        public LogoColour? color;
    }

    public class Customer
    {
        public class Message
        {
            public string? app_launch;
            public string? app_exit;
        }

        public string? name;
        public string? short_name;
        public string? domain_name;
        public bool use_custom_logo;
        public Logo? logo;
        public LogoColour? color;
        public Message? message;
    }

    public class Course
    {
        public class Message
        {
            public string? start;
            public string? finish;
        }

        /// <summary>The course variant's name, shown in the screens' variant texts.</summary>
        public string? variant_name;

        public Iconolour? color;
        public Message? message;
    }

    /// <summary>
    /// Reseller and customer start as records whose own nested records are null, while the course
    /// starts with its color and message in place. Each level is nullable, so code that reads a
    /// logo or message checks every step.
    /// </summary>
    public Reseller? reseller = new();
    public Customer? customer = new();
    public Course? course = new() { color = new(), message = new() };
}
