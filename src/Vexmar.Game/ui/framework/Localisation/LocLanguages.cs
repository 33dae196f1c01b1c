namespace Vexmar.Game;

/// <summary>The languages of the string table. The value is saved, and the name heads the language's column.</summary>
public enum LocLanguages
{
    Arabic,
    Brazilian_Portuguese,
    Chinese_Simplified,
    Chinese_Traditional,
    English,
    French,
    German,
    Italian,
    Japanese,
    Korean,
    Russian,
    Spanish,
    Thai,
}
