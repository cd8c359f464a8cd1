// Mireth's welcome on the main menu, after the first launch. It ends on the tutorial's preparation screen, or where it began.
# AnimationSet: Mireth

VAR IsBeginner = true

[STORY_INTRO_HELLO] # Speaker: Mireth # Animation: Mireth/Happy
{ IsBeginner:
    [STORY_INTRO_BEGINNER] # Animation: Mireth/Talk
- else:
    [STORY_INTRO_VETERAN] # Animation: Mireth/Surprised
}
[STORY_INTRO_OFFER] # Animation: Mireth/Idle
* [STORY_INTRO_CHOICE_TOUR]
    -> tour
* [STORY_INTRO_CHOICE_ALONE]
    [STORY_INTRO_FAREWELL] # Animation: Mireth/Wink
    -> END

=== tour ===
[STORY_INTRO_OFFSET] # Animation: Mireth/Thinking
[STORY_INTRO_TRAINING] # Animation: Mireth/Talk # Highlight: MainMenu/Training # Position: Top
[STORY_INTRO_FREE_PLAY] # Highlight: MainMenu/FreePlay # WaitForHighlightOnClick # Position: Bottom
[STORY_INTRO_LEVELS] # Animation: Mireth/Happy # OverlayOpacity: 0.3/0.4/0
[STORY_INTRO_TUTORIAL] # Animation: Mireth/Wink # OverlayOpacity: 0.7/0.4/0 # Highlight: @LevelSelectionScreen/HighlightedLevelCard # WaitForHighlightOnClick
-> END
