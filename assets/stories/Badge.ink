// Presents the badge that the player has clicked.
[STORY_BADGE_EARNED] # Image: 400/400/24/[BADGE_IMAGE_URL]
[BADGE_DESCRIPTION]
-> END
