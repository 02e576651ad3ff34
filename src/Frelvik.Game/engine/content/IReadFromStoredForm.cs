namespace Frelvik.Game.SpinEngine.Content;

/// <summary>A record that derives state from its stored fields and rebuilds it once the reader has filled them.</summary>
internal interface IReadFromStoredForm
{
    void afterStoredFormRead();
}
