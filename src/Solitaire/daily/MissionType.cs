namespace Solitaire;

/// <summary>The 31 daily missions; a month gives each of its days one of them.</summary>
public enum MissionType
{
    Mission1 = 0, Mission2, Mission3, Mission4, Mission5, Mission6, Mission7, Mission8, Mission9, Mission10,
    Mission11, Mission12, Mission13, Mission14, Mission15, Mission16, Mission17, Mission18, Mission19, Mission20,
    Mission21, Mission22, Mission23, Mission24, Mission25, Mission26, Mission27, Mission28, Mission29, Mission30,
    Mission31,
}
