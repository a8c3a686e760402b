/*
 * Applies an action to an object only if a condition holds, and otherwise hands the same object
 * back, so that a call chain continues unbroken.
 */
namespace Velquor.Modules.Common;

/// <summary>The conditional forms of <see cref="NodeSyntax.With"/>.</summary>
public static class BuilderTemplateExtensions
{
    /// <summary>
    /// The condition is asked even when the action is null.
    /// </summary>
    public static T With<T>(this T self, Action<T>? apply, Func<bool> when) => self.With(apply, when());

    public static T With<T>(this T self, Action<T>? apply, bool when) => when && apply is not null ? self.With(apply) : self;
}
