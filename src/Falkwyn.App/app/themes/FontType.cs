namespace FKW.Common;

/// <summary>A theme's font roles.</summary>
public enum FontType
{
    none,
    ui_title,
    ui_footnote,
    ui_heading,
    ui_label,
    ui_body,
    ui_body_bold,
    ui_body_italic,
}
