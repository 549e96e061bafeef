namespace FKW.Common.UI;

/// <summary>What the sign-in scene shows.</summary>
public static class SignInTemplates
{
    public static Node Panels() => Kit.SafeArea(Kit.PageColumn(Spacer(), BrandTemplates.Masthead(), Spacer(), BrandTemplates.Version()));
}
