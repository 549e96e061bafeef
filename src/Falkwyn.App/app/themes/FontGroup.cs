namespace FKW.Common;

/// <summary>How the text of one role is set.</summary>
public sealed record FontGroup(
    FontType _fontID,
    FontWeight _fontAsset = FontWeight.Regular,
    float _defaultSize = 0,
    float _minSize = 0,
    bool _isBold = false,
    bool _isItalic = false,
    bool _isSmallCaps = false,
    bool _isUppCase = false);
