namespace Vexla.Game.Shell;

/// <summary>The night sky behind the loading scenes, the logo and the covers between scenes.</summary>
public static class NightSky
{
    public static Image Make() => new Image("Art/Shell/backdrop").Fill();
}
